/*
 * Shows progress by insetting the right edge of a mask.
 */
namespace Common.UI.Components;

/// <summary>A bar whose mask opens from left to right.</summary>
public sealed class ProgressBarRectMasked : AProgressBar
{
    public Mask rectMask = null!;

    private float width;

    public override float Value
    {
        get => base.Value;
        set
        {
            base.Value = value;
            // The width is measured on assignment until it is positive, then kept.
            if (width <= 0)
                width = rectMask.UiRect.Width;
            // At 0.25 and a width of 200, the inset is 150.
            rectMask.Insets = rectMask.Insets with { Right = (1 - value) * width };
        }
    }
}
