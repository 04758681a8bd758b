/*
 * Tests the trash chest: what an item sells for, what can be bought back, and what may not be
 * sold. Items are sold by dropping them on the chest or through SellTrash, and using the chest
 * undoes the last sale for the gold it brought. Record.Gold shows the price, and AssertItems shows
 * what is left on the board.
 */
namespace GameTests.Rules;

public sealed class TrashChestTests : RulesTest
{
    [Fact]
    public void HalvesRoundToEvenAndGoldAndCrownsFetchTheirFullValue()
    {
        StartGame();
        GameData.MergeItem[] rows =
        [
            new(new() { value = 5 }),
            new(new() { value = 7 }),
            new(new() { value = 5, path_id = GameData.MergePath.Gold }),
            new(new() { value = 5, type = GameData.MergeItemType.artifact_crown }),
        ];

        // Half of 5 is 2.5 and goes to 2, half of 7 is 3.5 and goes to 4. The last two rows keep
        // their full 5.
        Assert.Equal([2, 4, 5, 5], rows.Select(TrashChestMechanic.GetSellPrice));
    }

    [Fact]
    public void OnlyTheLastSaleIsBoughtBack()
    {
        Open("dungeon2");
        var chest = Put("TrashChest", 1, 1);

        Drop(Put("Gold_2", 4, 3), 1, 1);
        Drop(Put("WolfPart_1", 4, 3), 1, 1);
        Assert.Equal(9 + 2, Record.Gold);
        AssertItems("TrashChest");

        Use(chest);
        // The first use returns the shard for 2 and leaves 9. The second must change nothing, as
        // the earlier sale of Gold_2 is past recall.
        Use(chest);
        Assert.Equal(9, Record.Gold);
        AssertItems("TrashChest", "WolfPart_1");
    }

    [Fact]
    public void SellingAllSparesLockedChainsAndAnUndoEndsWithTheGold()
    {
        Open("dungeon2");
        var chest = Put("TrashChest", 1, 1);
        Put("WolfPart_1", 3, 0);
        Put("FrogPart_1", 4, 0);
        Put("Gold_0", 5, 0);
        Field.TrashChestMechanic.SetPathLocked(Put("RamPart_1", 3, 1), true);

        Field.TrashChestMechanic.SellTrash(chest);
        // The shard and the frog part bring 2 each. Gold_0 is spared as well as the locked
        // RamPart_1.
        Assert.Equal(4, Record.Gold);
        AssertItems("Gold_0", "RamPart_1", "TrashChest");

        // Enough for one of the two items: the undo pays 2 for WolfPart_1, cannot pay for the
        // other with the 1 left, and clears its list all the same.
        Record.Gold = 3;
        Use(chest);
        Assert.Equal(1, Record.Gold);
        AssertItems("Gold_0", "RamPart_1", "TrashChest", "WolfPart_1");
        Assert.Empty(chest.model.trashChest!.undoItemIds);
    }

    /// <summary>
    /// Each refusal differs from the first case in one thing only, the plot's height or the
    /// location, so that alone is the cause.
    /// </summary>
    [Theory]
    [InlineData("base", 4, true)]
    [InlineData("base", 2, false)]
    [InlineData("pve1", 4, false)]
    public void AHeroIsSoldOnlyOutsidePveAndWithRoomForItsArtifacts(string location, int height, bool sold)
    {
        Open(location, height: height);
        Put("TrashChest", 1, 1);
        var hero = Wear(Put("Wolf_0", 5, 1), "HpArtifact", "MagArtifact");
        // The balance is not zero for certain, so the sale is measured against it. The 4 is for
        // the hero alone; its artifacts return to the board unsold.
        var gold = Game.GameController.Gold;

        Drop(hero, 1, 1);

        AssertItems(sold ? ["HpArtifact", "MagArtifact", "TrashChest"] : ["TrashChest", "Wolf_0"]);
        Assert.Equal(sold ? 0 : 2, Record.HeroArtifacts.Count);
        Assert.Equal(gold + (sold ? 4 : 0), Game.GameController.Gold);
    }

    [Fact]
    public void ASoldBuildingLosesItsBonusAtOnce()
    {
        Open("kingdom");
        Put("TrashChest", 1, 1);
        var guild = Put("WarriorGuild_0", 5, 3);
        // Shows that the bonus was registered, so that the empty list after the drop can only come
        // from the sale.
        Assert.Equal(["WarriorGuild_0"], Save.StatBuildings);

        Drop(guild, 1, 1);

        Assert.Empty(Save.StatBuildings);
    }
}
