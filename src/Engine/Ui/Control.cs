using SkiaSharp;

namespace Engine.Ui;

/// <summary>
/// What buttons, toggles, sliders and text fields share. Its whole rectangle takes the pointer. It brightens when hovered, darkens
/// when pressed and turns grey when not interactable, in drawing only: its object's scale and colours stay the game's to set.
/// </summary>
public abstract class Control : UiComponent, IPressable, IHoverable
{
    private const float EaseRate = 28;

    private static readonly Shade Hovered = Filter(saturation: 1, gain: 1.08f, lift: 0.03f);
    private static readonly Shade Pressed = Filter(saturation: 1, gain: 0.86f, lift: 0);
    private static readonly Shade Disabled = Filter(saturation: 0.12f, gain: 0.78f, lift: 0);

    [NotCopied] private bool hovered;
    [NotCopied] private bool pressed;
    [NotCopied] private float swell;

    public bool Interactable { get; set; } = true;

    /// <summary>Off for areas that only catch clicks.</summary>
    public bool ShowsFeedback { get; set; } = true;

    /// <summary>The share by which it grows when hovered, and shrinks when pressed.</summary>
    public float HoverGrowth { get; set; }

    /// <summary>Running and interactable, as are the fade groups above it.</summary>
    public bool IsUsable => IsRunning && Interactable && FadeGroup.InteractableAt(Owner);

    public virtual void OnPointerDown(PointerEvent e) => pressed = IsUsable;

    public virtual void OnPointerUp(PointerEvent e) => pressed = false;

    public virtual void OnPointerEnter(PointerEvent e) => hovered = true;

    public virtual void OnPointerExit(PointerEvent e) => hovered = false;

    /// <returns>The shade that the control and all beneath it are drawn with, if any.</returns>
    internal Shade? ApplyFeedback(SKCanvas canvas, SKRect box)
    {
        if (!ShowsFeedback || !Enabled)
            return null;

        var lit = hovered && IsUsable;
        swell = Mathx.Lerp(swell, pressed ? -1 : lit ? 1 : 0, EaseRate * Time.RealDelta);
        if (MathF.Abs(swell) > 0.01f)
            canvas.Scale(1 + swell * HoverGrowth, 1 + swell * HoverGrowth, box.MidX, box.MidY);
        return !Interactable ? Disabled : pressed ? Pressed : lit ? Hovered : null;
    }

    protected override void OnDisable() => (hovered, pressed, swell) = (false, false, 0);

    private static Shade Filter(float saturation, float gain, float lift)
    {
        var grey = new Vector3(0.3f, 0.59f, 0.11f) * (1 - saturation) * gain;
        var own = saturation * gain;
        float[] matrix =
        [
            grey.X + own, grey.Y, grey.Z, 0, lift,
            grey.X, grey.Y + own, grey.Z, 0, lift,
            grey.X, grey.Y, grey.Z + own, 0, lift,
            0, 0, 0, 1, 0,
        ];
        return new Shade(matrix);
    }
}
