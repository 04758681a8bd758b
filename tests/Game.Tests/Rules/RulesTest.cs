/*
 * Gives the rule tests a small, known board and the means to play on it. Open starts a location,
 * clears it and stores the plot's corner in origin; At adds that corner, so Put and Drop can take
 * plot coordinates. Drop and Use act through the simulated mouse and then wait in AwaitRest, while
 * Put and Wear write to the game directly. AssertItems compares field, cell lookup and save.
 */
namespace GameTests.Rules;

/// <summary>A shipped board, cleared down to a small plot with auto-merge off, and played with the mouse.</summary>
public abstract class RulesTest : GameTest
{
    /// <summary>
    /// The board cell of the plot's lowest corner, set by Open. With an origin of (3, 5), At(4, 2)
    /// is (7, 7).
    /// </summary>
    private Int2 origin;

    protected static MergeField Field => Game.MergeField;

    protected static MergeItemView NextGate => Field.Items.First(item => item.Is(GameData.MergeItemType.gate));

    /// <summary>
    /// Gates are left out because Open leaves them standing. The query runs anew on each use, so a
    /// caller that destroys items must copy it first.
    /// </summary>
    private static IEnumerable<MergeItemView> OnPlot => Field.Items.Where(item => !item.Is(GameData.MergeItemType.gate));

    protected static MergeItemView Only(string id) => Assert.Single(Field.Items, item => item.id == id);

    protected static MergeItemView Only(GameData.MergeItemType type) => Assert.Single(Field.Items, item => item.Is(type));

    /// <summary>
    /// Writes the artifacts straight into the save under the hero's uid, with no item on the board,
    /// and returns the hero so that the call can wrap Put.
    /// </summary>
    protected static MergeItemView Wear(MergeItemView hero, params string[] artifactIds)
    {
        foreach (var id in artifactIds)
            Record.AddHeroArtifact(new HeroArtifactModel { itemUid = hero.itemUid, artifactId = id });
        return hero;
    }

    protected static string[] Worn(MergeItemView hero) =>
        [.. Record.HeroArtifacts.Where(worn => worn.itemUid == hero.itemUid).Select(worn => worn.artifactId)];

    /// <summary>Exactly these stand on the plot, each on cells of its own, and the save agrees.</summary>
    protected static void AssertItems(params string[] ids)
    {
        // Both sides are sorted, so order does not matter but number does: two equal items must be
        // named twice.
        Assert.Equal(ids.Order(StringComparer.Ordinal), OnPlot.Select(item => item.id).Order(StringComparer.Ordinal));
        Assert.All(Field.Items, item => Assert.Contains(item.model, Record.Items));
        var cells = Field.Items.Except(Field.FloatingItems).SelectMany(item => item.GetCells(false).Select(cell => (cell, item))).ToList();
        Assert.All(cells, entry => Assert.Same(entry.item, Field.GetItem(entry.cell)));
        // The check above fails if two items share a cell, as the lookup returns one of them.
        // Equal counts also rule out entries for cells that nothing stands on: a Wolf_0 and a
        // Gold_0 make five.
        Assert.Equal(cells.Count, Field.ItemsDictPositions.Count);
    }

    protected static void AssertMessage(string term)
    {
        Assert.True(Game.UIManager.IsElementActive("BasePopup"));
        // Without this, an empty translation would match an empty popup.
        Assert.NotEmpty(Localizer.Translate(term));
        Assert.Equal(Localizer.Translate(term), Game.UIManager.GetElement<BasePopup>("BasePopup").text!.Text);
    }

    /// <summary>Opens the location with nothing but its gates, and no free cells but a rectangle in the first zone.</summary>
    protected void Open(string locationId, int width = 6, int height = 4)
    {
        StartOnBoard(locationId);
        Rest();
        foreach (var item in OnPlot.ToList())
            Field.DestroyItem(item, true);

        var open = Field.zonesController.AvailableTiles;
        // Index 8 at width 6 gives the offset (2, 1). The first open corner whose cells are all
        // available and free of obstacles is taken, and a location with no such corner fails here.
        // The fence comes last, as it would otherwise block the search.
        var plot = Enumerable.Range(0, width * height).Select(i => new Int2(i % width, i / width)).ToList();
        origin = open.First(corner => plot.TrueForAll(cell => open.Contains(corner + cell) && !Field.obstaclesPositions.Contains(corner + cell)));
        Field.obstaclesPositions.UnionWith(open.Except(plot.Select(cell => origin + cell)));
        Step();
    }

    /// <summary>Lets the arrival on the board play out, then switches auto-merge off.</summary>
    protected void Rest()
    {
        Run(4);
        AwaitRest();
        Field.AutomergeMechanic.SetAutoMerge(false);
    }

    /// <summary>
    /// Waits for this one lock only; PlacementTests.CheckAtRest also waits for tweens and drags to
    /// end.
    /// </summary>
    protected void AwaitRest() => RunUntil(() => !Field.AutomergeMechanic.InputLocked);

    protected Int2 At(int x, int y) => origin + new Int2(x, y);

    protected MergeItemView Put(string id, int x, int y)
    {
        var item = Field.CreateItem(id, At(x, y))!;
        Field.OnItemCreated(item);
        return item;
    }

    protected void Drop(MergeItemView item, int x, int y)
    {
        // The mouse aims at the middle of the target square. For size 2 at (4, 2) that is (3.5,
        // 1.5); for size 1 the shift is zero.
        Player.Drag(PointOn(item), PointOf(At(x, y) - new Vector2(item.size - 1) / 2));
        AwaitRest();
    }

    protected void Use(MergeItemView item)
    {
        // The first click only selects, and a click on the selected item uses it, so an item that
        // is already selected gets one click.
        if (Field.selectedItem != item)
            Player.Click(PointOn(item));
        Player.Click(PointOn(item));
        AwaitRest();
    }

    /// <summary>A point where the item's picture is in front, nearest to its square's middle: what a player would press.</summary>
    protected static Vector2 PointOn(MergeItemView item)
    {
        var box = item.spriteRenderer.Bounds;
        var middle = item.CenterPosition.Xy();
        // Samples the middles of a 20 by 20 grid over the picture, from 0.025 to 0.975 of each
        // side. Points where another item is in front are dropped next.
        var points = Enumerable.Range(0, 400).Select(i => box.Min + box.Size * new Vector2(i % 20 + 0.5f, i / 20 + 0.5f) / 20);
        var shown = points.Where(point => Field.PictureAt(point) == item).MinBy(point => Vector2.DistanceSquared(point, middle));
        Assert.True(item.PictureCovers(shown), $"{item.id} is hidden");
        return Camera.Main!.WorldToScreen(shown.WithZ(0));
    }

    protected static Vector2 PointOf(Vector2 cell) => Camera.Main!.WorldToScreen(Field.grid.CellPosition(cell, true));
}
