/*
 * Checks the counting rules of items and stats: how a stash merges and removes entries, how a
 * requirement follows a stash that changes, and how stats add up. Plain ItemModel potions do not
 * stack, so the nested Potions class supplies a kind that does, under the same item id.
 */
using Common.Inventory;
using Common.Items;
using Common.Stats;

namespace Kit.Tests;

public sealed class StashTests : SceneTest
{
    [Fact]
    public void StackableItemsShareAnEntryAndAFailedRemovalChangesNothing()
    {
        var stash = new StashModel();
        var changes = 0;
        stash.Changed += () => changes++;

        stash.AddStash(new StashModel([new Potions(3), new ItemModel(ItemId.potion, 7), new Potions(2), new ItemModel(ItemId.potion, 1)]));
        Assert.Throws<InvalidOperationException>(() => stash.RemoveItem(new Potions(6)));
        // The stackable 3 and 2 share one entry of 5. A plain item takes up an entry of its own
        // and counts as 1, even when made with 7.
        Assert.Equal([5, 1, 1], stash.items.Select(item => item.count));
        Assert.Equal(4, changes);

        stash.RemoveItem(new Potions(5));
        Assert.Equal(2, stash.items.Count);
        // Two plain potions with the same id are left, but they cannot stand in for a stackable
        // one.
        Assert.Throws<InvalidOperationException>(() => stash.RemoveItem(new Potions(1)));
    }

    [Fact]
    public void ARequirementFollowsAnEntryThatWasSpentAndRestocked()
    {
        var inventory = new StashModel([new Potions(2)]);
        var sufficient = new StashSufficientController(new StashModel([new Potions(3)]), inventory).Sufficient;
        Assert.False(sufficient.CurrentValue);

        inventory.AddItem(new Potions(1));
        Assert.True(sufficient.CurrentValue);
        // Taking all three removes the entry, and the next line creates another. A controller that
        // held on to the old entry would miss the four new potions.
        inventory.RemoveItem(new Potions(3));
        Assert.False(sufficient.CurrentValue);
        inventory.AddItem(new Potions(4));
        Assert.True(sufficient.CurrentValue);

        // An empty requirement is met from the start.
        Assert.True(new StashSufficientController(new StashModel(), inventory).Sufficient.CurrentValue);
        var potion = new Potions(1);
        Assert.True(new StashSufficientController(new StashModel([potion, potion]), inventory).Sufficient.CurrentValue);
    }

    [Fact]
    public void StatsAddUpAndOnlyPositiveOnesAreListed()
    {
        // Hp is 4 + 6 = 10, and pow is 1 here and 3 after the sum below. Def is -2 and att is 0,
        // so neither is listed.
        var worn = StatsModel.FromData(new StatsData { hp = 4, def = -2 } + new StatsData { hp = 6, pow = 1 });

        Assert.Equal(new StatsModel { [StatId.Hp] = 10, [StatId.Pow] = 3, [StatId.Att] = 2 }, worn + new StatsModel { [StatId.Pow] = 2, [StatId.Att] = 2 });
    }

    private sealed class Potions(int count) : ItemModel(ItemId.potion, count)
    {
        public override ItemType type => ItemType.Resource;

        public override bool stackable => true;
    }
}
