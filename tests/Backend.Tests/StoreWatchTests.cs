using System.Diagnostics;

namespace Backend.Tests;

/// <summary>How the watch of a shared store tells a store that is slow but answers from one that has stopped.</summary>
public sealed class StoreWatchTests
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(5);

    /// <summary>
    /// A probe that takes longer than the silence, while other statements are answered; then one that takes long and is alone,
    /// which lengthens the patience; then silence, until the store answers again.
    /// </summary>
    [Fact]
    public async Task AStoreIsDownOnlyWhileNothingAnswersAndUpAgainAtItsFirstAnswer()
    {
        using var answers = new ManualResetEventSlim(true);
        var probeTakes = StoreWatch.Silence * 2;
        using var watch = new StoreWatch(() =>
        {
            Thread.Sleep(probeTakes);
            answers.Wait();
            return true;
        });
        watch.Start();

        // Each probe waits longer than the silence, but other statements are answered meanwhile.
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(4))
        {
            watch.Answered();
            Assert.False(watch.Down, $"Down after {clock.Elapsed} while statements were answered.");
            await Task.Delay(200);
        }

        Assert.True(watch.Patience > probeTakes, $"A patience of {watch.Patience} for a store that answers in {probeTakes}.");
        var outage = watch.Outage;
        answers.Reset();
        Assert.True(await Within(() => watch.Down && outage.IsCancellationRequested), "Never down while nothing answered.");

        probeTakes = TimeSpan.Zero;
        answers.Set();
        Assert.True(await Within(() => !watch.Down), "Never up again once the store answered.");
        Assert.False(watch.Outage.IsCancellationRequested);
    }

    private static async Task<bool> Within(Func<bool> holds)
    {
        var clock = Stopwatch.StartNew();
        while (!holds() && clock.Elapsed < Bound + StoreWatch.MostPatience)
            await Task.Delay(50);
        return holds();
    }
}
