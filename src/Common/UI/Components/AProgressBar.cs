namespace Common.UI.Components;

/// <summary>A bar of any make.</summary>
public abstract class AProgressBar : Component
{
    /// <summary>From 0 for empty to 1 for full.</summary>
    public virtual float Value { get; set; }
}
