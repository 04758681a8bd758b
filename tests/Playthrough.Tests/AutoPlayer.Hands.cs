namespace Playthrough.Tests;

public abstract partial class AutoPlayer
{
    /// <summary>The part of the screen that the display leaves free.</summary>
    private static Rect Middle => Rect.FromCenter(Screen.Size / 2, Screen.Size * new Vector2(0.78f, 0.6f));

    /// <summary>
    /// Where a player would press the item: just below its middle, unless another picture stands in front there; then the point
    /// of its own picture nearest to that.
    /// </summary>
    private static Vector2 PointOf(MergeItemView item)
    {
        var middle = (item.CenterPosition - Vector3.UnitY * 0.1f).Xy();
        if (Field.PictureAt(middle) is not { } front || front == item)
            return Camera.Main!.WorldToScreen(middle.WithZ(0));

        var box = item.spriteRenderer.Bounds;
        var shown = Enumerable.Range(0, 256)
            .Select(i => box.Min + box.Size * new Vector2(i % 16 + 0.5f, i / 16 + 0.5f) / 16)
            .Where(point => Field.PictureAt(point) == item)
            .DefaultIfEmpty(middle)
            .MinBy(point => Vector2.DistanceSquared(point, middle));
        return Camera.Main!.WorldToScreen(shown.WithZ(0));
    }

    private static Vector2 WithinMiddle(Vector2 point) => Vector2.Clamp(point, Middle.Min, Middle.Max);

    private static bool IsBareGround(Vector2 point)
    {
        Player.Hover(point);
        return !Pointer.IsOverUi && Field.GetItem(Field.gridInput.HoveredCell()) is null or { itemConfig.Type: Kind.obstacle };
    }

    /// <summary>Pulls the land until the item is in the middle, or the camera goes no further.</summary>
    private static void BringIntoView(MergeItemView item)
    {
        for (var pull = 0; pull < 12 && !Middle.Contains(PointOf(item)); pull++)
        {
            var grips = Enumerable.Range(0, 25).Select(i => Screen.Size / 2 + new Vector2((i + 2) % 5 - 2, (i / 5 + 2) % 5 - 2) * 70);
            var grip = grips.FirstOrDefault(IsBareGround, Middle.Min);
            Player.Drag(grip, WithinMiddle(grip + Screen.Size / 2 - PointOf(item)));
        }
    }

    private void Use(MergeItemView item)
    {
        // The board takes no click while it merges by itself, and may merge this very item away.
        for (var attempt = 0; attempt < 3 && Field.selectedItem != item; attempt++)
        {
            if (attempt > 0)
                Settle();
            if (!item.Exists())
                return;
            BringIntoView(item);
            Player.Click(PointOf(item));
        }

        BringIntoView(item);
        if (Field.selectedItem != item)
            Assert.Fail($"{item.id} at {PointOf(item)} in {Where.Id} cannot be selected.\n{Evidence()}");
        Player.Click(PointOf(item));
        Settle();
    }

    /// <summary>Onto the target when both are in view, and otherwise as far its way as the screen allows.</summary>
    private void DragTowards(MergeItemView item, MergeItemView target)
    {
        BringIntoView(item);
        Player.Drag(PointOf(item), WithinMiddle(Camera.Main!.WorldToScreen(target.CenterPosition)));
        Settle();
    }

    private void Press(Component button)
    {
        Player.Click(Player.PointOf(button.Owner));
        Settle();
    }

    /// <summary>Where the picture of a game that is stuck has been put.</summary>
    private string Evidence()
    {
        AssertNoErrors();
        var file = Path.Combine(Repository.Root, "out", $"stuck-{race}.png");
        SavePicture(file);
        return $"The screen is in {file}.";
    }
}
