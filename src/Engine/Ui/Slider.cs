namespace Engine.Ui;

/// <summary>A value that the player drags from left to right, along the parent of the handle.</summary>
public sealed class Slider : Control, IDraggable
{
    private float value;

    public Signal<float> Changed { get; } = new();

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    /// <summary>Stretched from the left edge of its parent up to the value.</summary>
    public UiRect? Fill { get; set; }

    public UiRect? Handle { get; set; }

    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetSilently(value);
            if (this.value != before)
                Changed.Raise(this.value);
        }
    }

    public void SetSilently(float newValue)
    {
        value = Mathx.Clamp(newValue, Min, Max);
        var share = Mathx.InverseLerp(Min, Max, value);
        Fill?.AnchorMax = Fill.AnchorMax with { X = share };
        Handle?.AnchorMin = Handle.AnchorMin with { X = share };
        Handle?.AnchorMax = Handle.AnchorMax with { X = share };
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        OnDrag(e);
    }

    public void OnDrag(PointerEvent e)
    {
        if (IsUsable)
            Value = Mathx.Lerp(Min, Max, (Handle?.ParentRect ?? UiRect).ScreenToFraction(e.Position).X);
    }

    protected override void OnCreate() => SetSilently(value);
}
