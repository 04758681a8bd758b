namespace Engine.Ui;

/// <summary>
/// Moves a larger content behind its own rectangle by wheel or by drag, and lets it glide out. Anchor the content and put its pivot
/// at the top (for sideways scrolling, at the left), and add a <see cref="Mask"/>.
/// </summary>
public sealed class ScrollView : UiComponent, IDraggable, IScrollable
{
    private const float WheelStep = 140;
    private const float Friction = 6;
    private const float RestingSpeed = 10;

    [NotCopied] private float velocity;
    [NotCopied] private float draggedThisFrame;
    [NotCopied] private bool dragging;

    public UiRect Content { get; set; } = null!;

    public bool Horizontal { get; set; }

    /// <summary>0 at the bottom or left end, 1 at the top or right end.</summary>
    public float Position
    {
        get => Horizontal ? Progress : 1 - Progress;
        set => Progress = Horizontal ? value : 1 - value;
    }

    /// <summary>How much of the content is in view, up to 1.</summary>
    internal float VisibleShare => Range <= 0 ? 1 : 1 - Range / Content.Rect.Size[Axis];

    /// <summary>0 at the start of the content, 1 at its end.</summary>
    internal float Progress
    {
        get => Range <= 0 ? 0 : Offset / Range;
        set => (Offset, velocity) = (value * Range, 0);
    }

    private int Axis => Horizontal ? 0 : 1;

    private float Direction => Horizontal ? -1 : 1;

    private float Range => MathF.Max(0, Content.Rect.Size[Axis] - UiRect.Rect.Size[Axis]);

    private float Offset
    {
        get => Content.AnchoredPosition[Axis] * Direction;
        set
        {
            var position = Content.AnchoredPosition;
            position[Axis] = Mathx.Clamp(value, 0, Range) * Direction;
            Content.AnchoredPosition = position;
        }
    }

    public void OnBeginDrag(PointerEvent e) => dragging = true;

    public void OnDrag(PointerEvent e)
    {
        draggedThisFrame = (UiRect.ScreenToLocal(e.Position) - UiRect.ScreenToLocal(e.Position - e.Delta))[Axis] * Direction;
        Offset += draggedThisFrame;
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    public void OnScroll(float notches) => (Offset, velocity) = (Offset - notches * WheelStep, 0);

    protected override void OnDisable() => (dragging, velocity) = (false, 0);

    protected override void OnLateUpdate()
    {
        if (dragging && Time.RealDelta > 0)
            velocity = Mathx.Lerp(velocity, draggedThisFrame / Time.RealDelta, 0.5f);
        else
            velocity = MathF.Abs(velocity) < RestingSpeed ? 0 : velocity * MathF.Exp(-Friction * Time.RealDelta);

        draggedThisFrame = 0;
        Offset += dragging ? 0 : velocity * Time.RealDelta;
    }
}
