/*
 * Checks what chests contain and how they hand it out. The hand-out tests replace a chest's loot
 * with a known list on a small board, so that the free cells decide how far it gets. The drawing
 * tests start a real location and spawn gate chests repeatedly through DrawLoot, since a rule
 * about drawn loot needs more than one sample. The remaining tests cover the starting chest, the
 * filling routine by itself and a chest that lies in no zone.
 */
using static CurrentGame.Data.GameData;

namespace GameTests.Rules;

public sealed class ChestTests : RulesTest
{
    [Fact]
    public void AChestHandsOutWhatFindsRoomAndVanishesWhenEmpty()
    {
        // Of the eight cells the chest covers four and the blocker one, so three coins come out
        // and two parts stay inside.
        Open("dungeon2", width: 4, height: 2);
        var chest = ChestOf("Gold_0", "Gold_1", "Gold_2", "WolfPart_0", "RamPart_0");
        var blocker = Put("Gold_3", 3, 0);

        Use(chest);
        AssertItems("Chest", "Gold_0", "Gold_1", "Gold_2", "Gold_3");

        Use(Only("Gold_2"));
        Use(blocker);
        Use(chest);
        AssertItems("Gold_0", "Gold_1", "RamPart_0", "WolfPart_0");
        // Using Gold_2 and Gold_3 pays 9 + 27 = 36, and the two cells they free are just enough
        // for the last two parts.
        Assert.Equal(9 + 27, Record.Gold);
        Assert.False(chest.Exists());
    }

    [Fact]
    public void LargeLootTakesAPlaceOfItsSizeOrStaysInTheChest()
    {
        Open("dungeon2", width: 5, height: 2);
        var chest = ChestOf("HpArtifact", "Gold_0", "Wolf_0", "Gold_1");

        Use(chest);

        // Ten cells less four for the chest and four for the artifact leave two. The coin takes
        // one, and the wolf does not fit in the other. Loot leaves in list order, so Gold_1 waits
        // behind the wolf although a cell is free for it.
        AssertItems("Chest", "Gold_0", "HpArtifact");
        Assert.Equal(2, chest.model.chest!.chestLootIndex);
    }

    [Fact]
    public void AnArenaChestSpendsItsWholeValueAndHoldsNoBannedHero()
    {
        StartOnBoard("arena");
        var banned = Field.HeroesMechanic.BannedPaths;
        Assert.Equal(8, banned.Count);

        for (var i = 0; i < 20; i++)
        {
            var loot = DrawLoot();
            // The values must add up to exactly 33, with nothing left unspent.
            Assert.Equal(10 + 15 + 8, loot.Sum(row => row.Value));
            Assert.DoesNotContain(loot, row => banned.Contains(row.PathId));
        }
    }

    [Fact]
    public void TheFirstPveChestHoldsAWholeArtifactAndNoBannedOne()
    {
        StartOnBoard("pve1");

        for (var i = 0; i < 20; i++)
        {
            // The range pattern relies on the artifact paths being numbered in one run from
            // ArtifactHp to ArtifactResist.
            var pieces = DrawLoot().FindAll(row => row.PathId is >= MergePath.ArtifactHp and <= MergePath.ArtifactResist);
            // Three equal pieces are what a merge takes, so a count of at least three under one id
            // makes a whole artifact.
            Assert.Contains(pieces.Where(row => row.PathLevel == 1).CountBy(row => row.Id), entry => entry.Value >= 3);
            Assert.DoesNotContain(pieces, row => row.PathId is MergePath.ArtifactDef or MergePath.ArtifactResist);
        }
    }

    [Fact]
    public void TheStartingChestHoldsThePiecesOfTwoArtifacts()
    {
        Open("arena");

        var loot = Put("StartingChest", 1, 1).model.chest!.chestLoot;

        // The counts are sorted because the ids do not matter here. Nine equal pieces merge to
        // three and then to one, so each nine climbs two levels.
        Assert.Equal([2, 9, 9], loot.CountBy(id => id).Select(entry => entry.Value).Order());
    }

    [Fact]
    public void WorthlessCandidatesAreNeverDrawn()
    {
        List<string> loot = [];

        // Two items of value 3 use up 6 of the 7, and the 1 left over buys nothing more. An item
        // worth 0 would never lower the remainder.
        var left = ChestMechanic.FillChest(7, [new(new() { id = "free" }), new(new() { id = "three", value = 3 })], loot);

        Assert.Equal(["three", "three"], loot);
        Assert.Equal(1, left);
    }

    [Fact]
    public void OutsideEveryZoneThereIsNoLootAndNoChest()
    {
        StartOnBoard("arena");
        var stray = Field.CreateItem("Chest", Common.Grids.AGrid.NullCell)!;

        Field.OnItemCreated(stray);

        Assert.Empty(stray.model.chest!.chestLoot);
        Assert.Null(Field.ChestMechanic.SpawnGateChest(stray));
    }

    /// <summary>
    /// Draws the loot of one chest for the next gate. The chest is taken off the board again so
    /// that repeated draws do not fill it up; its model is still readable afterwards.
    /// </summary>
    private static List<MergeItem> DrawLoot()
    {
        var chest = Field.ChestMechanic.SpawnGateChest(NextGate)!;
        Field.DestroyItem(chest, true);
        return chest.model.chest!.chestLoot.ConvertAll(id => MergeItems.Find(id)!);
    }

    private MergeItemView ChestOf(params List<string> loot)
    {
        var chest = Put("Chest", 1, 1);
        chest.model.chest!.chestLoot = loot;
        return chest;
    }
}
