namespace Engine.Ui;

/// <summary>Arranges the children that are switched on, in their order.</summary>
public abstract class Layout : UiComponent
{
    public Insets Padding { get; set => ChangeLayout(ref field, value); }

    public float Spacing { get; set => ChangeLayout(ref field, value); }

    /// <summary>Where the children stand when they leave room.</summary>
    public Align Align { get; set => ChangeLayout(ref field, value); } = Align.Center;

    internal abstract float Measure(int axis, List<UiRect> children, float width);

    internal abstract void Arrange(int axis, List<UiRect> children, Rect area);

    protected override void OnEnable() => MarkLayoutDirty();

    protected override void OnDisable() => MarkLayoutDirty();

    /// <summary>Where something of that length begins, once aligned within the area.</summary>
    private protected float AlignedStart(int axis, Rect area, float length) =>
        area.Min[axis] + (area.Size[axis] - length) * Align.ToFraction()[axis];
}
