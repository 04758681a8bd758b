namespace BattleSystem.Presentation;

/// <summary>Lifts a message on the screen from a unit's feet to above its head, at the field's scale, and fades it.</summary>
public sealed class RisingMessage : Component
{
    private static readonly Curve Height = Curve.Linear((0, 0.45f), (0.15f, 0.6f), (1.2f, 1));
    private static readonly Curve Opacity = Curve.Linear((0, 1), (0.8f, 1), (1.2f, 0));

    private float age;

    protected override void OnLateUpdate()
    {
        var zoom = Camera.Main?.Zoom ?? Sprite.PixelsPerUnit;
        Owner.At(0, Height.Evaluate(age) * zoom).Scaled(zoom / Sprite.PixelsPerUnit);
        Owner.Require<FadeGroup>().Alpha = Opacity.Evaluate(age);
        age += Time.Delta;
    }
}
