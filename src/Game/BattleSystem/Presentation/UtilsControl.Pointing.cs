namespace BattleSystem.Presentation;

public sealed partial class UtilsControl
{
    /// <summary>Brings the tip of the drag arrow in front of the field.</summary>
    private const float ArrowTipDepth = 4;

    public Camera? uiCam;

    /// <summary>The drag arrow.</summary>
    public SceneObject arrow = null!;

    /// <summary>The aiming arrow, which points along its x axis.</summary>
    public SceneObject anglArrow = null!;

    /// <summary>The aiming arrow that is out.</summary>
    public SceneObject? angl;

    public static bool IsPointerOverUIElement() => Engine.Ui.Pointer.TargetAt(Mouse.Position) is not null;

    public static bool IsClickInsideRect(UiRect rect)
    {
        var (box, point) = (rect.WorldRect, Camera.Main?.ScreenToWorld(Mouse.Position).Xy() ?? Mouse.Position);
        return point.X > box.Min.X && point.X < box.Max.X && point.Y > box.Min.Y && point.Y < box.Max.Y;
    }

    /// <summary>Drops an object into the nearest slot, whose occupant takes the place that it left.</summary>
    public static void DragReleasedUnit(List<SceneObject> slots, SceneObject dragged)
    {
        if (slots.MinBy(slot => Vector3.Distance(slot.Position, dragged.Position)) is not { } nearest)
            return;

        if (nearest.Children is [var occupant, ..] && occupant != dragged)
            occupant.At(0, 0).SetParent(dragged.Parent);
        nearest.Add(dragged).At(0, 0);
    }

    public Camera GetUICam() => uiCam.OrNull() ?? Camera.Main ?? throw new InvalidOperationException("No camera is running.");

    /// <summary>Draws an arrow between two screen points. It is the caller's to destroy.</summary>
    /// <param name="pos1">Its start; while it follows the pointer, this is taken as a point of the world.</param>
    /// <param name="pos2">Its tip.</param>
    /// <param name="followMouse">The tip follows the pointer until the release.</param>
    /// <param name="onReleased">Gets the world point of the release.</param>
    /// <param name="scale">Its thickness.</param>
    /// <param name="eachMa">Gets the tip in every frame.</param>
    public SceneObject CreateArrow(
        Vector3 pos1, Vector3 pos2, bool followMouse, Action<Vector3>? onReleased, float scale, Action<Vector3>? eachMa)
    {
        var drawn = arrow.Require<ArrowRenderer>().Copy(Owner);
        (drawn.Up, drawn.From, drawn.To) = (Vector3.UnitZ, GetUICam().ScreenToWorld(pos1.Xy()), GetUICam().ScreenToWorld(pos2.Xy()));
        drawn.Owner.LocalScale = new Vector3(scale);
        if (followMouse)
            StartRoutine(FollowPointer(drawn, pos1, onReleased, eachMa));
        return drawn.Owner;
    }

    public void AngleEachFrame(SceneObject who, Vector3 pos)
    {
        angl = angl.OrNull() ?? anglArrow.Copy(Owner);
        angl.Position = who.Position;
        angl.PointAlong(pos - who.Position);
    }

    public void AngleReleased(SceneObject who)
    {
        if (!angl.Exists())
            return;

        who.Get<CombatIdler>()?.angel = Vector3.Transform(Vector3.UnitX, angl.Rotation).Xy();
        angl.Destroy();
        angl = null;
    }

    private IEnumerator<Wait> FollowPointer(ArrowRenderer drawn, Vector3 from, Action<Vector3>? released, Action<Vector3>? moved)
    {
        while (!Mouse.WasReleased())
        {
            if (!drawn.Exists())
                yield break;

            (drawn.From, drawn.To) = (from, GetUICam().ScreenToWorld(Mouse.Position).WithZ(from.Z - ArrowTipDepth));
            moved?.Invoke(drawn.To);
            yield return Wait.Frame;
        }

        released?.Invoke(GetUICam().ScreenToWorld(Mouse.Position));
    }
}
