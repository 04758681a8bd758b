/*
 * Checks the general helpers: lists and values that announce changes, multiset operations, random
 * picks, and deep and shallow copies. Each test stands alone. The random ones either compare
 * counts over many draws or replace the global Rng.Source, which the helpers read when they draw.
 */
namespace GameTests.Core;

public class LibraryTests : SceneTest
{
    [Fact]
    public void AListAnnouncesEachChangeAfterMakingIt()
    {
        ExtendedList<char> list = [];
        List<string> heard = [];
        list.OnAddItem += e => heard.Add($"+{e.Value}{e.Key}");
        list.OnRemoveItem += e => heard.Add($"-{e.Value}{e.Key}");
        list.OnElementChange += e => heard.Add($"={e.Value}{e.Key}");
        list.OnAddRange += e => heard.Add($"+{string.Concat(e.Value)} of {list.Count}");
        list.OnClear += e => heard.Add($"-{string.Concat(e.Value)} of {list.Count}");

        list.Add('a');
        list.AddRange("bcb");
        list.Remove('b');
        list.Remove('z');
        // Position 1 already holds 'c' after the removal, yet the change is announced. Removing
        // the absent 'z' announces nothing.
        list[1] = 'c';
        list.Clear();

        // Single events carry the index, and the removal names the first 'b', at 1. OnClear hands
        // over the old items, although the list is already empty by then.
        Assert.Equal(["+a0", "+bcb of 4", "-b1", "=c1", "-acb of 0"], heard);
    }

    [Fact]
    public void AValueAnnouncesEveryAssignmentBeforeAndAfter()
    {
        var value = new ExtendedValue<int>();
        List<string> heard = [];
        value.OnChangeDiff += (from, to) => heard.Add($"{from}>{to} at {value.Value}");
        value.OnChange += _ => heard.Add($"at {value.Value}");

        value.Value = 4;
        value.Value = 4;

        // OnChangeDiff runs while the old value is still readable, and OnChange runs after the new
        // one is stored. Assigning an equal value raises both again.
        Assert.Equal(["0>4 at 0", "at 4", "4>4 at 4", "at 4"], heard);

        var told = new ExtendedValueBef<string>();
        told.OnChangeBef += old => heard.Add($"was {old ?? "nothing"} at {told.Value ?? "nothing"}");
        told.OnChange += now => heard.Add($"now {told.Value}");
        told.Value = "b";
        Assert.Equal(["was nothing at nothing", "now b"], heard[4..]);
        Assert.Contains(Logged, entry => entry.Text.Contains("ExtendedValueBef", StringComparison.Ordinal));
    }

    [Fact]
    public void ListsCompareAsMultisets()
    {
        // Each letter on the right takes away one match, the first: "abac" loses an 'a' and its
        // 'c', leaving "ba". The 'd' matches nothing.
        Assert.Equal("ba", string.Concat("abac".ExceptWithDuplicates("acd")));
        Assert.Equal([1, 2, 3, 4], new List<int> { 1, 2 }.AddRangeUnique([2, 3, 3, 4]));
        Assert.True(new[] { "a", "B", "B" }.UnorderedEqual(["B", "a", "B"]));
        // Both sides hold the same distinct numbers, but the counts differ, so a comparison as
        // sets would wrongly pass.
        Assert.False(new[] { 1, 2, 2 }.UnorderedEqual([1, 1, 2]));
    }

    [Fact]
    public void ShufflingDrawsAnewFromTheGlobalSourceOnEveryWalk()
    {
        // Nothing is drawn here. The order is drawn when the sequence is walked, which is why the
        // source set below still counts and why two walks differ. Call ToList to keep one order.
        var shuffled = Enumerable.Range(0, 20).Shuffle();

        Rng.Source = new Random(7);
        var first = shuffled.ToList();
        Assert.NotEqual(first, shuffled.ToList());
        Rng.Source = new Random(7);
        Assert.Equal(first, shuffled.ToList());
    }

    [Fact]
    public void WeightedPicksFollowTheWeightsAndAreNotPutBack()
    {
        var picks = Enumerable.Range(0, 2000).Select(_ => RandomUtils.WeightedRandom([1, 0, 3])).ToList();
        Assert.DoesNotContain(1, picks);
        // Weight 3 of 4 gives about 1500 picks in 2000. The margin of 100 is some five standard
        // deviations.
        Assert.InRange(picks.Count(pick => pick == 2), 1400, 1600);
        Assert.Equal(-1, RandomUtils.WeightedRandom([]));

        var tooMany = RandomUtils.WeightedRandomMultiple(4, [2, 1]);
        // Two items cannot fill four places, so each is picked once and the rest stay 0. The first
        // two are sorted here because their order is random.
        Assert.Equal([0, 1, 0, 0], tooMany[..2].Order().Concat(tooMany[2..]));
        ExpectError("more items than list length");
    }

    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(1, 3, 1, false)]
    public void PicksAndChancesCanDrawBothEndsOfTheirRange(int end, int pickOfFour, int pickOfZeroAndFive, bool chance)
    {
        Rng.Source = new EndOfRange(end);

        Assert.Equal(pickOfFour, RandomUtils.WeightedRandom([1, 1, 1, 1]));
        Assert.Equal(pickOfZeroAndFive, RandomUtils.WeightedRandom([0, 5]));
        Assert.Equal(chance, RandomUtils.RollChance(1, 0));
        // The box is centred on the origin, so a size of 2 by 4 runs from (-1, -2) to (1, 2), with
        // both edges within reach.
        Assert.Equal(new Vector3(2 * end - 1, 4 * end - 2, 0), RandomUtils.In2dBox(2, 4));
    }

    [Fact]
    public void ADeepCopyHasItsOwnPrivateState()
    {
        var source = new Tally("2026-01-01T00:00:00Z");
        source.Marks.Add(2);

        var copy = Cloner.Clone(source);
        // Added after the copy was made, so a copy that shared the list would show 3 as well.
        source.Marks.Add(3);

        Assert.Equal(source.Name, copy.Name);
        Assert.Equal([1, 2], copy.Marks);
        Assert.Null(Cloner.Clone<Tally?>(null));
    }

    [Fact]
    public void AnAttachedCopyIsShallow()
    {
        var source = new SceneObject().Add(new MonsterParams { monName = "Imp", currentPars = { labelAdd = "elf" } });
        var target = new SceneObject();

        var copy = target.AttachCopy(source);

        Assert.Equal(("Imp", target), (copy.monName, copy.Owner));
        // The copy has its own owner but shares the buffs object with its source, so a change to
        // the buffs through one is seen by the other.
        Assert.Same(source.buffs, copy.buffs);
        Assert.Empty(copy._labels);
        // Copying between components of different types gives null.
        Assert.Null(new Inventary().GetCopyOf(source));
    }

    /// <summary>Every draw lands on the lowest (0) or the highest (1) value it can take.</summary>
    private sealed class EndOfRange(int end) : Random
    {
        /// <summary>
        /// The upper bound of Next is exclusive, hence maxValue - 1. Other draw methods are not
        /// overridden, so the helpers reach the ends only through this one.
        /// </summary>
        public override int Next(int maxValue) => end * (maxValue - 1);
    }

    /// <summary>
    /// The name is held only by the constructor parameter, and Marks has no setter, so a cloner
    /// working through public setters would lose both.
    /// </summary>
    private sealed class Tally(string name)
    {
        public string Name => name;

        public List<int> Marks { get; } = [1];
    }
}
