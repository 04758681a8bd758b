/*
 * Checks when equal items merge, what comes of it and where it lands, both by drop and by
 * auto-merge. Boards are cut to sizes at which the room for the result is known, because a merge
 * is refused as a whole when its result or its surplus has no place. A refused drop still counts
 * as a move and says why, while auto-merge stays silent and tries again after a later move.
 */
namespace GameTests.Rules;

public sealed class MergingTests : RulesTest
{
    [Fact]
    public void TwoEqualItemsStayAndAThirdMergesThemButNotAFourth()
    {
        Open("base");
        Put("Gold_0", 0, 0);
        Drop(Put("Gold_0", 4, 3), 1, 0);
        AssertItems("Gold_0", "Gold_0");

        // With the dropped coin four equal ones are connected. Three of them become Gold_1 on the
        // cell of the drop, and the fourth stays the very same object.
        var fourth = Put("Gold_0", 0, 1);
        Drop(Put("Gold_0", 4, 3), 2, 0);

        AssertItems("Gold_0", "Gold_1");
        Assert.Equal(At(2, 0), Only("Gold_1").position);
        Assert.Same(fourth, Only("Gold_0"));
    }

    [Theory]
    [InlineData("base", "Gold_3", null)]
    [InlineData("dungeon2", "Gold_3", "GoldBadge")]
    [InlineData("base", "Wolf_0", "Wolf_1")]
    [InlineData("arena", "Wolf_0", "Wolf_1")]
    [InlineData("dungeon2", "Wolf_0", null)]
    [InlineData("base", "Wolf_2", null)]
    [InlineData("base", "WolfPart_1", "Wolf_0")]
    public void WhatMergesDependsOnTheItemAndTheLocation(string location, string id, string? result)
    {
        Open(location);
        var size = Put(id, 1, 1).size;
        // Spacing by size puts the three side by side whatever they measure: (1, 1), (2, 1), (1,
        // 2) for a coin and (1, 1), (3, 1), (1, 3) for a hero.
        Put(id, 1 + size, 1);

        Drop(Put(id, 5, 3), 1, 1 + size);

        AssertItems(result is null ? [id, id, id] : [result]);
    }

    [Fact]
    public void AResultWithoutRoomIsRefusedAndTheDropBecomesAMove()
    {
        // A wolf needs two rows, so no merge on this board can place one.
        Open("base", height: 1);
        Put("WolfPart_1", 0, 0);
        Put("WolfPart_1", 1, 0);
        var dropped = Put("WolfPart_1", 4, 0);

        Drop(dropped, 2, 0);

        AssertMessage("UI/merge_fail");
        AssertItems("WolfPart_1", "WolfPart_1", "WolfPart_1");
        Assert.Equal(At(2, 0), dropped.position);
    }

    [Fact]
    public void AMergedHeroKeepsThreeArtifactsAndTheFirstBattleCell()
    {
        Open("base");
        Wear(Put("Wolf_0", 1, 1), "HpArtifact", "AtkArtifact");
        Wear(Put("Wolf_0", 3, 1), "MagArtifact", "DefArtifact");
        var third = Wear(Put("Wolf_0", 5, 3), "ResistArtifact");
        Record.SetHeroPositions([new() { itemId = "Wolf_0", position = new Int2(2, 1) }, new() { itemId = "Ram_0" }, new() { itemId = "Wolf_0" }]);

        Drop(third, 1, 3);

        // Five artifacts come together and three can be worn. They are taken in the order of the
        // heroes, and the other two go to the board.
        AssertItems("DefArtifact", "ResistArtifact", "Wolf_1");
        Assert.Equal(["HpArtifact", "AtkArtifact", "MagArtifact"], Worn(Only("Wolf_1")));
        Assert.Equal(3, Record.HeroArtifacts.Count);
        // Both wolf records collapse into one for the merged hero, which goes to the end of the
        // list but keeps the first wolf's cell.
        Assert.Equal(["Ram_0", "Wolf_1"], Record.HeroPositions.Select(record => record.itemId));
        Assert.Equal((new Int2(2, 1), true), (Record.HeroPositions[1].position, Record.HeroPositions[1].onField));
    }

    [Fact]
    public void AHeroMergeWithoutRoomForTheSurplusChangesNothing()
    {
        // The three heroes fill all twelve cells. A merged one would free eight, room for two
        // artifacts, but six of the nine would be left over.
        Open("base", height: 2);
        string[] outfit = ["HpArtifact", "AtkArtifact", "MagArtifact"];
        List<MergeItemView> heroes = [Wear(Put("Wolf_0", 1, 1), outfit), Wear(Put("Wolf_0", 3, 1), outfit), Wear(Put("Wolf_0", 5, 1), outfit)];

        var answer = Field.ItemsMergeMechanic.MergeEqualItems(heroes, At(3, 1), verbose: true);

        Assert.Equal(AMechanic.ExecutionResult.Fail, answer);
        AssertMessage("UI/merge_fail");
        AssertItems("Wolf_0", "Wolf_0", "Wolf_0");
        Assert.All(heroes, hero => Assert.Equal(outfit, Worn(hero)));
    }

    [Fact]
    public void AChainWithAMissingLevelDoesNotMerge()
    {
        Open("base");
        // Without Gold_1 the chain has no next level, and both ways of merging must leave the
        // coins alone.
        GameData.MergeItems.Remove(GameData.MergeItems.Find("Gold_1")!);
        Put("Gold_0", 0, 0);
        Put("Gold_0", 1, 0);

        Drop(Put("Gold_0", 4, 3), 2, 0);
        Field.AutomergeMechanic.SetAutoMerge(true);

        AssertItems("Gold_0", "Gold_0", "Gold_0");
        Assert.False(Game.UIManager.AnyWindowActive);
    }

    [Fact]
    public void AnItemWithoutACellGetsTheOneThatAMergeFrees()
    {
        Open("base", width: 3, height: 1);
        Put("Gold_0", 0, 0);
        Put("Gold_0", 1, 0);
        var last = Put("Gold_0", 2, 0);
        // The full board leaves this item floating, with its picture outside the map.
        var waiting = Field.CreateItem("WolfPart_0", Common.Grids.AGrid.NullCell)!;
        Assert.False(Field.cameraMover.mapBounds.Contains(waiting.CenterPosition.Xy()));

        Drop(last, 1, 0);
        Field.AutomergeMechanic.SetAutoMerge(true);

        Assert.Empty(Field.FloatingItems);
        AssertItems("Gold_1", "WolfPart_0");
        // Getting a cell is not enough: the picture has to have moved there too.
        Assert.Equal(waiting.CenterPosition, waiting.dragObject.Position);
    }

    [Fact]
    public void AutoMergeClimbsTheChainWhereverTheItemsStandAndLeavesArtifacts()
    {
        Open("dungeon2");
        for (var i = 0; i < 10; i++)
            Put("Gold_0", i % 5, i / 5);
        foreach (var x in new[] { 1, 3, 5 })
            Put("HpArtifact", x, 3);

        Field.AutomergeMechanic.SetAutoMerge(true);
        AwaitRest();

        // Ten coins make three Gold_1 with one left over, and those three make one Gold_2. The
        // three artifacts are equal as well but are not touched.
        AssertItems("Gold_0", "Gold_2", "HpArtifact", "HpArtifact", "HpArtifact");
        Assert.Equal(At(0, 0), Only("Gold_2").position);
    }

    [Fact]
    public void AutoMergeWithoutRoomWaitsSilentlyForTheNextMove()
    {
        Open("base", width: 3, height: 2);
        Put("WolfPart_1", 0, 0);
        Put("WolfPart_1", 0, 1);
        Put("WolfPart_1", 1, 0);
        // The wolf needs a block of two by two cells. With the coin on (1, 1) no such block comes
        // free, even counting the cells of the three parts; with the coin on (2, 1) the left one
        // does.
        var blocker = Put("Gold_0", 1, 1);

        Field.AutomergeMechanic.SetAutoMerge(true);
        AssertItems("Gold_0", "WolfPart_1", "WolfPart_1", "WolfPart_1");
        Assert.False(Game.UIManager.AnyWindowActive);

        Drop(blocker, 2, 1);
        AssertItems("Gold_0", "Wolf_0");
    }
}
