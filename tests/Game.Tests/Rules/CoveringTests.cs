/*
 * Checks what the player sees and presses when a hero's picture overlaps an item behind it. There
 * are two answers to that: a lasting one, where a resting item shows through the picture, and a
 * passing one, where the picture fades for an item that is new or selected. Most tests begin with
 * StandBehindTheWolf, which sets the wolf and the cell behind it that they share. Waits of
 * NewlyPlacedTime plus a second separate the two states, so changing a wait can change which of
 * them is tested.
 */
namespace GameTests.Rules;

/// <summary>A hero stands in front of a cell whose coin its picture hides.</summary>
public sealed class CoveringTests : RulesTest
{
    /// <summary>
    /// Set by StandBehindTheWolf, or by the test that lays coins around the hero, before anything
    /// reads it.
    /// </summary>
    private MergeItemView wolf = null!;
    /// <summary>
    /// In grid coordinates, not as an offset from the corner of the plot as Put expects.
    /// </summary>
    private Int2 behind;

    [Fact]
    public void AnItemMostlyHiddenAtRestShowsThroughThePictureInFrontAndIsPressedThere()
    {
        var coin = StandBehindTheWolf();
        Assert.True(Field.ShareHiddenInFront(coin) >= MergeField.SeenThroughShare);
        Assert.True(Field.IsSeenThrough(coin) && coin.seenThrough.Owner.ActiveInHierarchy);
        Assert.False(Field.IsSeenThrough(wolf) || wolf.seenThrough.Owner.ActiveInHierarchy);
        Assert.Same(coin.spriteRenderer.Sprite, coin.seenThrough.Sprite);
        SavePicture(Path.Combine(Repository.Root, "out", "seen-through.png"));

        // The same picture is pressed twice: over the hidden cell the click goes to the coin,
        // elsewhere to the wolf.
        Player.Click(PointOf(behind));
        Assert.Same(coin, Field.selectedItem);
        Player.Click(PointOn(wolf));
        Assert.Same(wolf, Field.selectedItem);

        // The wolf spans two cells each way, so to end on (5, 3) its middle has to be dropped half
        // a cell short of that.
        Player.Drag(PointOn(wolf), PointOf(At(5, 3) - new Vector2(0.5f)));
        AwaitRest();
        Run(MergeField.NewlyPlacedTime + 1);
        Assert.Equal((At(5, 3), behind), (wolf.position, coin.position));
        Assert.False(Field.IsSeenThrough(coin) || coin.seenThrough.Owner.ActiveInHierarchy);
        AssertItems("Wolf_0", "Gold_0");
    }

    [Fact]
    public void WhatIsInHandHidesNothingAndWhatMovesDoesNotShowThrough()
    {
        // The coin is past its time as a new item here, so what follows depends on rest and
        // movement alone.
        var coin = StandBehindTheWolf();
        Player.PressAt(PointOn(wolf));
        Player.GlideTo(PointOf(At(0, 0)));
        Assert.Same(wolf, Field.draggedItemView);
        Assert.False(Field.IsSeenThrough(coin));

        Player.GlideTo(PointOf(At(3, 3)));
        Player.Release();
        AwaitRest();
        Run(1);
        Assert.Equal(At(3, 3), wolf.position);
        Assert.True(Field.IsSeenThrough(coin));

        coin.AnimationArm(false);
        // The coin counts as moving while its tween runs and must show through again once it is
        // over.
        RunUntil(() => coin.isTweened);
        Assert.False(Field.IsSeenThrough(coin));
        Run(1);
        Assert.True(Field.IsSeenThrough(coin));

        Field.DestroyItem(wolf, destroyView: true);
        Run(0.1f);
        Assert.False(Field.IsSeenThrough(coin) || coin.seenThrough.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void APictureFadesWhileItHidesANewOrSelectedItemAndThenGivesWayToIt()
    {
        var coin = StandBehindTheWolf(waitAfterwards: false);
        // Half a second after placing, the coin is still new, and that alone fades the wolf.
        Run(0.5f);
        Assert.True(Field.IsFaded(wolf));
        Assert.Equal(MergeField.FadedAlpha, wolf.spriteRenderer.MaterialColor.A);

        Player.Click(PointOf(behind));
        Assert.Same(coin, Field.selectedItem);
        // The coin's time as a new item has run out by now, so the selection is what keeps the
        // wolf faded.
        Run(MergeField.NewlyPlacedTime + 1);
        Assert.True(Field.IsFaded(wolf));

        // A click on an empty cell clears the selection, which removes the last reason for the
        // fade.
        Player.Click(PointOf(At(5, 0)));
        Run(1);
        Assert.Null(Field.selectedItem);
        Assert.False(Field.IsFaded(wolf));
        Assert.Equal(1, wolf.spriteRenderer.MaterialColor.A);
    }

    [Fact]
    public void ANewItemIsShownOnlyOnceTheWindowThatNamesItHasClosed()
    {
        StandBehindTheWolf(waitAfterwards: false);
        Game.UIManager.ShowMessage("New building!");
        // This wait would use up the whole time if it ran behind the open window.
        Run(MergeField.NewlyPlacedTime + 1);

        Player.Click(Assert.Single(Scene.FindAll<BasePopup>()).button);
        // Counted from the closing click, this stops a second before the time is up, and the next
        // wait ends a second after it.
        Run(MergeField.NewlyPlacedTime - 1);
        Assert.True(Field.IsFaded(wolf));
        Run(2);
        Assert.False(Field.IsFaded(wolf));
    }

    [Fact]
    public void ADropOnAPictureGoesToItWhenItTakesTheItemAndElseToTheCellBehind()
    {
        StandBehindTheWolf(withCoin: false);
        var (amulet, coin) = (Put("HpArtifact", 0, 0), Put("Gold_0", 5, 0));
        Run(MergeField.NewlyPlacedTime + 1);

        // The wolf has no use for a coin, so the drop passes through its picture to the empty
        // cell. The amulet dropped on the same point is worn, even though the coin now lies there.
        Player.Drag(PointOn(coin), PointOf(behind));
        AwaitRest();
        Assert.Equal(behind, coin.position);

        Player.Drag(PointOn(amulet), PointOf(behind));
        AwaitRest();
        Assert.Equal(["HpArtifact"], Worn(wolf));
        AssertItems("Wolf_0", "Gold_0");
    }

    [Fact]
    public void OfCoinsAllAroundAHeroTheOnesItHidesShowThroughAndArePressedOnTheirCells()
    {
        Open("base");
        wolf = Put("Wolf_0", 3, 3);
        // Where is evaluated lazily, cell by cell, and leaves out the cells under the wolf. Put
        // wants offsets, hence the subtraction of the corner.
        var coins = Enumerable.Range(0, 24).Select(i => At(i % 6, i / 6)).Where(Field.IsPlaceEmpty)
            .Select(cell => Put("Gold_0", cell.X - At(0, 0).X, cell.Y - At(0, 0).Y)).ToList();
        Run(MergeField.NewlyPlacedTime + 1);
        var hidden = coins.MaxBy(Field.ShareHiddenInFront)!;
        Assert.All(coins, coin => Assert.Equal(Field.ShareHiddenInFront(coin) >= MergeField.SeenThroughShare, Field.IsSeenThrough(coin)));
        // The comparison above would also hold if no coin were hidden, so the most hidden one must
        // be shown to pass the threshold.
        Assert.True(Field.IsSeenThrough(hidden));

        Player.Click(PointOf(hidden.position));
        Assert.Same(hidden, Field.selectedItem);
        Player.Click(PointOn(wolf));
        Assert.Same(wolf, Field.selectedItem);
    }

    /// <summary>The wolf, and the first free cell whose middle its picture hides.</summary>
    private MergeItemView StandBehindTheWolf(bool withCoin = true, bool waitAfterwards = true)
    {
        Open("base");
        wolf = Put("Wolf_0", 3, 3);
        // Lets the wolf's own time as a new item pass, so that the coin is the newest thing on the
        // board.
        Run(MergeField.NewlyPlacedTime + 1);
        var plot = Enumerable.Range(0, 24).Select(i => At(i % 6, i / 6));
        behind = plot.First(cell => Field.IsPlaceEmpty(cell) && wolf.PictureCovers(WorldOf(cell)));
        // Without a coin the method returns null, so such callers must ignore the result and use
        // the fields.
        var coin = withCoin ? Put("Gold_0", behind.X - At(0, 0).X, behind.Y - At(0, 0).Y) : null!;
        if (waitAfterwards)
            Run(MergeField.NewlyPlacedTime + 1);
        return coin;
    }

    private static Vector2 WorldOf(Int2 cell) => Field.grid.CellPosition(cell, true).Xy();
}
