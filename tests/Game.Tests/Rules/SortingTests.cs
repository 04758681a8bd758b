/*
 * Tests the sorting of the board: which side a position lies on, the order in which items are laid
 * out, and that a sort which cannot place everything leaves the board alone.
 */
namespace GameTests.Rules;

public sealed class SortingTests : RulesTest
{
    /// <summary>
    /// Rows grow downwards, so a negative y is Up. (6, 6) lies beyond two sides, and Right wins
    /// over Down.
    /// </summary>
    [Theory]
    [InlineData(-3, 2, MoveDirection.Left)]
    [InlineData(9, 3, MoveDirection.Right)]
    [InlineData(2, -4, MoveDirection.Up)]
    [InlineData(3, 8, MoveDirection.Down)]
    [InlineData(6, 6, MoveDirection.Right)]
    public void TheSideIsTheOneThePositionLiesBeyond(int x, int y, MoveDirection side) =>
        Assert.Equal(side, SortingMechanic.GetSide(new Int2(x, y), Int2.Zero, new Int2(5, 5)));

    [Fact]
    public void LargeItemsComeFirstAndEqualOnesEndUpTogether()
    {
        Open("base");
        MergeItemView[] items = [Put("Gold_1", 0, 0), Put("WolfPart_0", 5, 0), Put("Gold_0", 2, 0), Put("Wolf_0", 4, 2), Put("WolfPart_0", 0, 2)];

        Field.SortingMechanic.SortItems();
        Step(2);
        AwaitRest();

        // Along row 3 from the left: the wolf on columns 0 to 1, the two shards on 2 and 3, then
        // Gold_0 and Gold_1.
        Assert.Equal([At(5, 3), At(2, 3), At(4, 3), At(1, 3), At(3, 3)], items.Select(item => item.position));
        AssertItems("Gold_0", "Gold_1", "WolfPart_0", "WolfPart_0", "Wolf_0");
    }

    [Fact]
    public void ASortThatCannotPlaceEverythingChangesNothing()
    {
        Open("base", width: 3, height: 2);
        MergeItemView[] items = [Put("Gold_0", 0, 0), Put("Gold_1", 0, 1), Put("Wolf_0", 2, 1)];
        // Floats without a cell. The wolf and two coins already fill all six cells, so the sort
        // has no place for it.
        Field.CreateItem("Gold_2", Common.Grids.AGrid.NullCell);

        Field.SortingMechanic.SortItems();

        Assert.Equal([At(0, 0), At(0, 1), At(2, 1)], items.Select(item => item.position));
        Assert.Equal("Gold_2", Assert.Single(Field.FloatingItems).id);
        AssertItems("Gold_0", "Gold_1", "Gold_2", "Wolf_0");
    }
}
