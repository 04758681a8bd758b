/*
 * Works out a scale from the rectangle's size, the wanted ratio and, in two modes, the parent's
 * size. It does so when enabled and again on each resize. Only the object's scale is written.
 */
namespace Common.Views;

/// <summary>Which measure an <see cref="AspectRatioScaler"/> goes by.</summary>
public enum AspectMode { None, WidthControlsHeight, HeightControlsWidth, FitInParent, EnvelopeParent }

/// <summary>Gives its rectangle a shape by scaling the object, leaving the rectangle's own size alone.</summary>
public sealed class AspectRatioScaler : UiComponent
{
    public AspectMode m_AspectMode;

    /// <summary>Width over height.</summary>
    public float m_AspectRatio = 1;

    protected override void OnEnable() => OnResized();

    protected override void OnResized()
    {
        var size = UiRect.Rect.Size;
        var parent = Owner.Parent?.Get<UiRect>()?.Rect.Size ?? Vector2.Zero;
        // A side of zero would end up as a divisor below, so the scale is left as it is.
        if (size.X == 0 || size.Y == 0)
            return;

        // With a ratio of 1, a size of 50 by 50 and a parent of 200 by 100, these are 4 and 2:
        // fitting takes 2, enveloping 4.
        var (across, upright) = (parent.X / (size.X * m_AspectRatio), parent.Y / size.Y);
        // Without a parent of some size, the two parent modes fall through to the last case and
        // keep the current scale.
        var hasParent = parent.Length() >= 0.00001f;
        Owner.LocalScale = m_AspectMode switch
        {
            AspectMode.WidthControlsHeight => new Vector3(1, size.X / (size.Y * m_AspectRatio), 1),
            AspectMode.HeightControlsWidth => new Vector3(size.Y * m_AspectRatio / size.X, 1, 1),
            AspectMode.FitInParent when hasParent => new Vector2(MathF.Min(across, upright)).WithZ(1),
            AspectMode.EnvelopeParent when hasParent => new Vector2(MathF.Max(across, upright)).WithZ(1),
            _ => Owner.LocalScale,
        };
    }
}
