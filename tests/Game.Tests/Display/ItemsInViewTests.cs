using Common.Grids;
using Xunit.Abstractions;

namespace GameTests.Display;

/// <summary>Whatever the board places by itself leaves every item with enough of its picture in view to be taken there.</summary>
public sealed class ItemsInViewTests(ITestOutputHelper output) : GameTest
{
    private static MergeField Field => Game.MergeField;

    [Fact]
    public void EveryLocationStartsWithEveryItemInView()
    {
        StartOnBoard();
        List<string> faults = [];
        foreach (var location in GameData.Locations)
        {
            Enter(location.Id);
            faults.AddRange(Unreachable(location.Id));
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void TheCampKeepsEveryItemInViewAfterHiresAMergeAndASort()
    {
        StartOnBoard(GameData.LocationId.@base);
        var altar = Assert.Single(Field.Items, item => item.id == "AltarShop");
        string[] hires = ["Berserker_0", "Berserker_0", "Berserker_0", "Warcryer_0", "Overlord_0", "Warcryer_0"];
        List<string> faults = [];
        foreach (var (index, id) in hires.Index())
        {
            Assert.True(Field.CreateShopItem(GameData.MergeItems.Find(id)!, altar, index));
            Settle();
            faults.AddRange(Unreachable($"the camp after hiring {id}"));
        }

        Assert.Contains(Field.Items, item => item.id == "Berserker_1");
        Field.SortingMechanic.SortItems();
        faults.AddRange(Unreachable("the camp after a sort"));
        SavePicture(Path.Combine(Repository.Root, "out", "camp-sorted.png"));

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    private void Settle()
    {
        Run(MergeField.NewlyPlacedTime + 1);
        RunUntil(() => !Field.AutomergeMechanic.InputLocked);
        Run(1);
    }

    /// <summary>
    /// The items of which less than half shows, or whose front-most point nearest their middle a press does not take: what a
    /// player could not find or could not take without moving another item first.
    /// </summary>
    private List<string> Unreachable(string where)
    {
        Settle();
        List<string> faults = [];
        foreach (var item in Field.Items.Where(item => !item.Is(GameData.MergeItemType.obstacle) && !item.itemConfig.Invisible && item.position != AGrid.NullCell))
        {
            var hidden = Field.ShareHiddenInFront(item);
            output.WriteLine($"{where}: {item.id} at {item.position} hidden {hidden:0.00}");
            if (hidden >= MergeField.SeenThroughShare)
                faults.Add($"{where}: {item.id} at {item.position} is {hidden:P0} hidden");
            else if (TakenAt(item) is not { } point)
                faults.Add($"{where}: {item.id} at {item.position} cannot be pressed");
            else if (Camera.Main!.WorldToScreen(point.WithZ(0)) is var screen && OnScreen(screen))
            {
                Player.Click(screen);
                if (Field.selectedItem != item)
                    faults.Add($"{where}: a press on {item.id} at {item.position} took {Field.selectedItem?.id ?? "nothing"}");
                Field.SelectItem(null);
                Step();
            }
        }

        return faults;
    }

    private static bool OnScreen(Vector2 point) => point.X > 0 && point.X < Screen.Width && point.Y > 0 && point.Y < Screen.Height;

    /// <summary>The point nearest the middle of its square where the item's own picture is in front.</summary>
    private static Vector2? TakenAt(MergeItemView item)
    {
        var box = item.spriteRenderer.Bounds;
        var middle = item.CenterPosition.Xy();
        var points = Enumerable.Range(0, 400).Select(i => box.Min + box.Size * new Vector2(i % 20 + 0.5f, i / 20 + 0.5f) / 20)
            .Where(point => item.PictureCovers(point) && Field.PictureAt(point) == item).ToList();
        return points.Count == 0 ? null : points.MinBy(point => Vector2.DistanceSquared(point, middle));
    }
}
