namespace Playthrough.Tests;

public abstract partial class AutoPlayer
{
    /// <summary>The part of the screen that the display leaves free.</summary>
    private static Rect Middle => Rect.FromCenter(Screen.Size / 2, Screen.Size * new Vector2(0.78f, 0.6f));

    /// <summary>
    /// Where a player would press the item: just below its middle, unless a press there takes something else; then the point of
    /// its picture nearest to that where a press takes it, among those well inside such a part, not on the edge of another.
    /// </summary>
    private static Vector2 PointOf(MergeItemView item)
    {
        const int samples = 16;
        var middle = (item.CenterPosition - Vector3.UnitY * 0.1f).Xy();
        bool Shows(Vector2 point) => Field.gridInput.ItemPressedAt(Camera.Main!.WorldToScreen(point.WithZ(0))) == item;
        if (Shows(middle))
            return Camera.Main!.WorldToScreen(middle.WithZ(0));

        var box = item.spriteRenderer.Bounds;
        var step = box.Size / samples;
        var shown = Enumerable.Range(0, samples * samples)
            .Select(i => box.Min + step * new Vector2(i % samples + 0.5f, i / samples + 0.5f))
            .Where(Shows)
            .ToList();
        var inside = shown.Where(point => Shows(point + step * Vector2.UnitX / 2) && Shows(point - step * Vector2.UnitX / 2)
            && Shows(point + step * Vector2.UnitY / 2) && Shows(point - step * Vector2.UnitY / 2)).ToList();
        var aim = (inside.Count > 0 ? inside : shown).DefaultIfEmpty(middle).MinBy(point => Vector2.DistanceSquared(point, middle));
        return Camera.Main!.WorldToScreen(aim.WithZ(0));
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
            Assert.Fail($"{item.id} at {PointOf(item)} in {Where.Id} cannot be selected. {Surroundings(item)}\n{Evidence()}");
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

    /// <summary>What a press there takes instead, and what stands around the item.</summary>
    private static string Surroundings(MergeItemView item)
    {
        var box = item.spriteRenderer.Bounds;
        var near = Field.Items.Where(other => other != item && other.spriteRenderer.Bounds.Overlaps(box)).Select(other =>
            $"{other.id} at {other.position}{(Field.IsSeenThrough(other) ? ", seen through" : "")}{(Field.IsFaded(other) ? ", faded" : "")}");
        var taken = Field.gridInput.ItemPressedAt(PointOf(item));
        return $"A press there takes {taken?.id ?? "nothing"}, with {Field.selectedItem?.id ?? "nothing"} selected. Around it: {string.Join("; ", near)}.";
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
