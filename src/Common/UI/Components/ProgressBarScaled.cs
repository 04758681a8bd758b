using Common.Utils;

namespace Common.UI.Components;

/// <summary>A bar that is squeezed sideways; with <see cref="shiftX"/> at half its width, its left end stays in place.</summary>
public sealed class ProgressBarScaled : AProgressBar
{
    public SceneObject scaleTransform = null!;
    public float shiftX;

    private Vector3 scaleInitial;
    private Vector3 positionInitial;

    public override float Value
    {
        get => base.Value;
        set
        {
            base.Value = value;
            scaleTransform.LocalScale = scaleInitial.WithX(scaleInitial.X * value);
            scaleTransform.LocalPosition = positionInitial.WithX(positionInitial.X - (1 - value) * shiftX);
        }
    }

    protected override void OnCreate()
    {
        LayoutUtils.RebuildLayout(scaleTransform);
        (scaleInitial, positionInitial) = (scaleTransform.LocalScale, scaleTransform.LocalPosition);
    }
}
