/*
 * Plays the placement rules of the merge board with a simulated mouse: swaps, pushes, rollbacks,
 * obstacles, picking by picture, and the search for a free place. Nearly every test calls Open
 * first, because At, Put and Drop count cells from the plot it lays out. An item's position is the
 * highest corner of its square, so Wolf_0 at (4, 2) covers columns 3 to 4 and rows 1 to 2. The
 * random test plays seeded moves through PlayAtRandom and has CheckAtRest compare the field with
 * the save at intervals.
 */
using System.Globalization;

namespace GameTests.Rules;

public sealed class PlacementTests : RulesTest
{
    [Fact]
    public void ADropSwapsWithAnItemOfItsSizeAndPushesALargerOneAside()
    {
        Open("base");
        var (coin, shard, wolf) = (Put("Gold_0", 0, 0), Put("WolfPart_0", 1, 0), Put("Wolf_0", 4, 2));
        Put("RamPart_0", 2, 0);
        Put("FrogPart_0", 1, 1);

        Drop(coin, 1, 0);
        Assert.Equal((At(1, 0), At(0, 0)), (coin.position, shard.position));

        Drop(coin, 4, 2);
        Assert.Equal(At(4, 2), coin.position);
        AssertItems("Gold_0", "WolfPart_0", "Wolf_0", "RamPart_0", "FrogPart_0");
        Assert.NotEqual(At(4, 2), wolf.position);
    }

    /// <summary>
    /// The six cells are all taken: the wolf has four, the coin and the shard one each. The drop at
    /// (0, 0) hits the wolf, which has nowhere to go, so both must end where they began.
    /// </summary>
    [Fact]
    public void OnAFullBoardADropThatCannotPushIsRolledBack()
    {
        Open("base", width: 3, height: 2);
        var (wolf, coin) = (Put("Wolf_0", 1, 1), Put("Gold_0", 2, 0));
        Put("WolfPart_0", 2, 1);

        Drop(coin, 0, 0);

        Assert.Equal((At(1, 1), At(2, 0)), (wolf.position, coin.position));
        AssertItems("Wolf_0", "Gold_0", "WolfPart_0");
    }

    /// <summary>Chests put down over a coin, as a fallen gate's once was: the coin must come back within reach when they go.</summary>
    [Fact]
    public void AnItemWhoseCellOthersTookOverIsPressableAgainWhenTheyLeave()
    {
        Open("base");
        var coin = Put("Gold_0", 1, 1);
        var (chest, later) = (Put("Chest", 2, 2), Put("Chest", 1, 1));
        // Put does not look for a free cell, so the coin and the later chest share (1, 1). The
        // cell lookup names only one item, here the last one put down, which is why the coin has
        // to be entered again once the chests go.
        Assert.Same(later, Field.GetItem(At(1, 1)));

        Field.DestroyItem(chest, true);
        Field.DestroyItem(later, true);
        Step();

        Assert.Same(coin, Field.GetItem(At(1, 1)));
        Player.Click(PointOn(coin));
        Assert.Same(coin, Field.selectedItem);
    }

    [Theory]
    [InlineData("Gold_0")]
    [InlineData("Wolf_0")]
    public void ADropOnAnObstacleLandsBesideIt(string id)
    {
        Open("base");
        Field.CreateObstacle(GameData.MergeItems.Find("Obstacle0")!, At(4, 2));
        var item = Put(id, 1, 1);

        Drop(item, 4, 2);

        // The first check rules out a drop that was merely sent back. Open has marked the
        // available cells off the plot as obstacles too, so the second check also fails if the
        // item lands on one of those.
        Assert.NotEqual(At(1, 1), item.position);
        Assert.DoesNotContain(item.GetCells(false), Field.obstaclesPositions.Contains);
    }

    [Fact]
    public void ATallItemCanBeTakenByItsHead()
    {
        Open("base");
        var wolf = Put("Wolf_0", 4, 3);

        // The click goes 1.5 world units above the middle of the wolf's square, so the item has to
        // be found by its picture at that height.
        Player.Click(Camera.Main!.WorldToScreen(wolf.CenterPosition + Vector3.UnitY * 1.5f));

        Assert.Same(wolf, Field.selectedItem);
    }

    [Fact]
    public void AReleaseWhileInputIsLockedSendsTheItemBack()
    {
        Open("base");
        var (coin, wolf) = (Put("Gold_0", 0, 0), Put("Wolf_0", 4, 2));

        Player.PressAt(PointOf(At(0, 0)));
        Player.GlideTo(PointOf(At(1, 2)));
        // Proves that the drag has begun before the release. Without it the test would also pass
        // if the coin had never been picked up, as it is expected back on its first cell although
        // (1, 2) is free.
        Assert.Same(coin, Field.draggedItemView);
        wolf.AnimationDisarm(0);
        wolf.AnimationAppear(0, blockInput: false);
        Player.Release();
        AwaitRest();

        Assert.Equal(At(0, 0), coin.position);
        Assert.False(coin.isDragged || Field.draggedItemView != null);
    }

    [Fact]
    public void AnUnknownTileIsLoggedAndTheRestOfTheMapIsBuilt()
    {
        var map = Content.Text("MapsAndItems/dungeon1")!;
        // The innermost search runs first: it finds the objects layer, then its csv data, then the
        // first "0," in it. Swapping that one digit turns "0,0," into "1,0," and leaves the rest
        // of the map alone. The text must be replaced before the board is started, which reads it.
        var firstObject = map.IndexOf("0,", map.IndexOf("csv", map.IndexOf("name=\"objects\"", StringComparison.Ordinal), StringComparison.Ordinal), StringComparison.Ordinal);
        Content.Replace("MapsAndItems/dungeon1", map.Remove(firstObject, 1).Insert(firstObject, "1"));

        StartOnBoard();

        ExpectError("Not found: sky 0");
        Only("Berserker_0");
    }

    /// <summary>The search goes no further than the farthest free cell, and must still find a place that stands there.</summary>
    [Theory]
    [InlineData(1, "5,3", "5,3")]
    [InlineData(2, "4,2 5,2 4,3 5,3", "5,3")]
    [InlineData(2, "5,3 0,1 1,0 2,2", null)]
    [InlineData(1, "", null)]
    public void TheNearestPlaceIsFoundOutToTheLastFreeCell(int size, string free, string? expected)
    {
        Open("base");
        // Dropping empty entries makes "" an empty set of free cells instead of a parse error. In
        // the second case the size 2 place is (5, 3), the highest corner of the square from (4,
        // 2); in the third no four free cells form a square, so the answer is NullCell.
        var cells = free.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Cell).ToHashSet();

        var place = Field.GetNearestEmptyPlace(size, At(0, 0), cells, -1);

        Assert.Equal(expected is null ? Common.Grids.AGrid.NullCell : Cell(expected), place);
    }

    private Int2 Cell(string text) => At(int.Parse(text.Split(',')[0], CultureInfo.InvariantCulture), int.Parse(text.Split(',')[1], CultureInfo.InvariantCulture));

    [Theory]
    [InlineData("base", 1)]
    [InlineData("dungeon2", 2)]
    [InlineData("arena", 3)]
    public void RandomPlayLosesNothingAndNeverLeavesInputLocked(string location, int seed)
    {
        // A fixed seed gives the same rolls in each run, so a failure can be played again.
        var dice = new Random(seed);
        string[] stock = ["WolfPart_0", "WolfPart_1", "Wolf_0", "RamPart_0", "HpArtifactPart_0", "HpArtifactPart_1", "AtkArtifact"];
        Open(location);
        // Lifts the fence that Open put around the plot, along with the map's own obstacles, so
        // that play has more room.
        Field.obstaclesPositions.Clear();
        for (var i = 0; i < 24; i++)
        {
            var row = GameData.MergeItems.Find(stock[dice.Next(stock.Length)])!;
            // The pattern always matches and only names the result; the comparison with NullCell
            // is what skips an item when the board has no room for it.
            if (Field.GetNearestEmptyPlace(row.Size, At(2, 2)) is var place && place != Common.Grids.AGrid.NullCell)
                Field.OnItemCreated(Field.CreateItem(row, place));
        }

        // Taken once the stock is down and before the first move, as the sum that later checks
        // must find again. As 100 is a multiple of 20, a check comes just before each new entry,
        // and the one at move 120 compares a board that has been entered again.
        var worth = Worth();
        for (var move = 1; move <= 400; move++)
        {
            PlayAtRandom(dice);
            if (move % 20 == 0)
                CheckAtRest(worth);
            if (move % 100 == 0)
                Enter(location);
        }
    }

    /// <summary>Merging, combining and equipping all keep this sum.</summary>
    private static int Worth() => Record.Items.Select(item => item.id).Concat(Record.HeroArtifacts.Select(worn => worn.artifactId))
        .Select(id => GameData.MergeItems.Find(id)!).Where(row => !row.IsStatic).Sum(row => row.Value);

    /// <summary>
    /// Needs at least one movable item that stands on a cell, or the pick fails. An open window is
    /// closed before anything else; a point under the interface leads to a button click, since a
    /// press there would not reach the board. The 0 to 19 steps at the end let the next move begin
    /// while the last is still playing out.
    /// </summary>
    private static void PlayAtRandom(Random dice)
    {
        var movable = Field.Items.Except(Field.FloatingItems).Where(item => !item.itemConfig.IsStatic).ToList();
        var point = PointOf(movable[dice.Next(movable.Count)].position);
        if (Game.UIManager.AnyElementActive)
            Player.Press(Key.Escape);
        else if (Pointer.UiAt(point) != null || dice.Next(25) == 0)
            Player.Click(Player.PointOf((dice.Next(2) == 0 ? Game.MergeUI.sortButton : Game.MergeUI.autoMergeButtonOn).Owner));
        else if (dice.Next(4) == 0)
            Player.Click(point);
        else
            Player.Drag(point, point + new Vector2(dice.Next(-260, 260), dice.Next(-130, 130)));
        Step(dice.Next(20));
    }

    private void CheckAtRest(int worth)
    {
        RunUntil(() => !Field.InputLocked && !Field.Items.Any(item => item.isTweened || item.isDragged), limit: 20);
        Step();
        // The ids are read from the field itself, so this call really tests the rest of
        // AssertItems: that each item is in the save and holds its cells alone. The count after it
        // finds views left over or missing.
        AssertItems([.. Field.Items.Where(item => !item.Is(GameData.MergeItemType.gate)).Select(item => item.id)]);
        Assert.Equal(Record.Items.Count, Field.itemsContainer.Children.Count);
        Assert.Equal(worth, Worth());
    }
}
