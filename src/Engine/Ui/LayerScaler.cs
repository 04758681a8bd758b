namespace Engine.Ui;

/// <summary>Scales its layer so that the screen measures at least the reference size on both axes, and exactly that on one.</summary>
public sealed class LayerScaler : Component
{
    public Vector2 ReferenceSize { get; set; } = new(2560, 1440);

    /// <summary>Screen pixels to a unit of the layer.</summary>
    public float Factor => MathF.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y);
}
