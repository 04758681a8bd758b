namespace Engine.Ui;

/// <summary>
/// The rectangle of an interface object, with the object's position at its pivot and y up. On each axis it has a fixed
/// <see cref="Size"/>, fits its content, or stretches between two different anchors; inside a stack, stretching takes the spare room.
/// </summary>
public sealed partial class UiRect : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchoredPosition;

    // The local position that layout last gave the object. Any difference is a move by other code, which layout then keeps.
    private Vector2 placedAt;

    /// <summary>As fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    /// <inheritdoc cref="AnchorMin"/>
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>The size asked for; on a stretched axis, what is added to the span between the anchors.</summary>
    public Vector2 Size { get; set => Change(ref field, value); }

    public Vector2 MinSize { get; set => Change(ref field, value); }

    public Vector2 MaxSize { get; set => Change(ref field, value); } = new(float.PositiveInfinity);

    public bool FitWidth { get; set => Change(ref field, value); }

    public bool FitHeight { get; set => Change(ref field, value); }

    /// <summary>Keeps to its anchors although the parent is a stack or a grid.</summary>
    public bool IgnoreLayout { get; set => Change(ref field, value); }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => Owner is null ? anchoredPosition : anchoredPosition + Owner.LocalPosition.Xy() - placedAt;
        set
        {
            if (Owner is not null)
            {
                Owner.LocalPosition += (value - AnchoredPosition).WithZ();
                placedAt = Owner.LocalPosition.Xy();
            }

            anchoredPosition = value;
        }
    }

    /// <summary>The rectangle as laid out, around the pivot. Reading it brings the layout up to date.</summary>
    public Rect Rect
    {
        get
        {
            UpdateLayout();
            return LaidOutRect;
        }
    }

    public float Width => Rect.Width;

    public float Height => Rect.Height;

    /// <summary>The rectangle in the world, which for a screen-space layer is in screen pixels.</summary>
    public Rect WorldRect
    {
        get
        {
            var local = Rect;
            return Rect.FromCorners(Owner.ToWorld(local.Min.WithZ()).Xy(), Owner.ToWorld(local.Max.WithZ()).Xy());
        }
    }

    public Rect ScreenRect
    {
        get
        {
            var world = WorldRect;
            return Layer is { } layer ? Rect.FromCorners(layer.WorldToScreen(world.Min), layer.WorldToScreen(world.Max)) : world;
        }
    }

    public UiRect? ParentRect => Owner?.Parent?.GetInParents<UiRect>();

    private UiLayer? Layer => Owner.GetInParents<UiLayer>();

    /// <summary>A rectangle that covers its parent.</summary>
    public static UiRect Stretched() => new() { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };

    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        UpdateLayout();
        return Owner.ToLocal((Layer?.ScreenToWorld(screenPoint) ?? screenPoint).WithZ()).Xy();
    }

    /// <summary>Where a screen point lies in the rectangle, from (0, 0) at its lower left corner to (1, 1).</summary>
    public Vector2 ScreenToFraction(Vector2 screenPoint) =>
        Vector2.Clamp((ScreenToLocal(screenPoint) - Rect.Min) / Vector2.Max(Rect.Size, Vector2.One), Vector2.Zero, Vector2.One);

    protected override void OnEnable() => MarkDirty();

    private void Change<T>(ref T setting, T value) where T : IEquatable<T>
    {
        if (setting.Equals(value))
            return;
        setting = value;
        MarkDirty();
    }
}
