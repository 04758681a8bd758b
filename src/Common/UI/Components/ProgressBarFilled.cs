namespace Common.UI.Components;

/// <summary>A bar that shows a share of its picture.</summary>
public sealed class ProgressBarFilled : AProgressBar
{
    public Image fillImage = null!;

    public override float Value
    {
        get => base.Value;
        set => fillImage.FillAmount = base.Value = value;
    }
}
