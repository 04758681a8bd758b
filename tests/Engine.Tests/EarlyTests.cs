/*
 * Checks a holder of work begun ahead of need. Begin hands it the work, Look reads the result and
 * leaves it there, and Take removes it or, when nothing usable is held, calls the maker it was
 * given. Each test makes its own Early and tells by the returned value whether the early work or
 * the fallback ran.
 */
namespace Engine.Tests;

public sealed class EarlyTests
{
    [Fact]
    public void WhatIsBegunIsTakenOnceAndOnlyFromTheSameInputs()
    {
        var early = new Early<string>();
        early.Begin(() => "early from a", from: "a");
        Assert.Equal("early from a", early.Look(() => "looked"));
        Assert.Equal("early from a", early.Take(() => "made", from: "a"));
        // The same inputs no longer help once the result has been taken, so the fallback runs.
        Assert.Equal("made", early.Take(() => "made", from: "a"));

        early.Begin(() => "early from a", from: "a");
        Assert.Equal("made from b", early.Take(() => "made from b", from: "b"));
        // Asking from other inputs also drops the early result: 'early from a' can't be taken
        // later.
        Assert.False(early.IsBegun);
    }

    [Fact]
    public async Task AmongTakersOnManyThreadsOneGetsIt()
    {
        var early = new Early<int>();
        using var go = new ManualResetEventSlim();
        // The work waits for go, so takers can pile up while it is still unfinished.
        early.Begin(() =>
        {
            go.Wait();
            return 1;
        });
        var takers = Enumerable.Range(0, 8).Select(_ => Task.Run(() => early.Take(() => 0))).ToArray();
        go.Set();

        // The early work gives 1 and each fallback 0, so the sum is the number of takers that got
        // it.
        Assert.Equal(1, (await Task.WhenAll(takers)).Sum());
    }

    [Fact]
    public void AFailureOfTheEarlyWorkIsTheTakers()
    {
        var early = new Early<int>();
        early.Begin(() => throw new InvalidDataException("unreadable"));

        // The exception surfaces at Take rather than at Begin, and it uses up the early work: the
        // next Take makes its own value.
        Assert.Throws<InvalidDataException>(() => early.Take(() => 2));
        Assert.Equal(2, early.Take(() => 2));
    }

    [Fact]
    public void OnlyTheFirstOfSeveralBeginnersStartsItsWork()
    {
        var early = new Early<string>();
        early.BeginUnlessBegun(() => "first");
        early.BeginUnlessBegun(() => "second");

        Assert.Equal("first", early.Take(() => "made"));
    }
}
