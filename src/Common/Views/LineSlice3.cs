/*
 * Lays a container between its object's origin and the destination, then sizes the sprites to span
 * it. UpdateLine reads the destination's position anew on each call.
 */
namespace Common.Views;

/// <summary>Stretches sliced sprites into a line from its object to a destination.</summary>
public sealed class LineSlice3 : Component
{
    public SceneObject destination = null!;
    public SceneObject container = null!;
    public List<SpriteRenderer> spriteRenderers = [];

    private List<float>? _initialSpritesAlpha;

    /// <summary>
    /// Captured once, before the first fade, so that repeated SetAlpha calls scale the starting
    /// values and do not compound.
    /// </summary>
    private List<float> InitialAlphas => _initialSpritesAlpha ??= spriteRenderers.ConvertAll(sprite => sprite.Alpha);

    public void UpdateLine()
    {
        var end = destination.LocalPosition;
        // The sprites' length runs along their vertical axis, hence the extra 90: a destination at
        // (3, 0) gives 90 degrees.
        container.LocalAngle = MathF.Atan2(end.Y, end.X) * Mathx.RadToDeg + 90;
        container.LocalPosition = end / 2;
        // For an end at (3, 4) and a sprite scale of 0.5, the length is 5 / 0.5 + 1 = 11.
        foreach (var sprite in spriteRenderers)
            sprite.Size = new Vector2(1, end.Length() / sprite.Owner.LocalScale.X + 1);
    }

    public void SetAlpha(float alpha)
    {
        for (var i = 0; i < spriteRenderers.Count; i++)
            spriteRenderers[i].Alpha = InitialAlphas[i] * alpha;
    }

    protected override void OnStart() => _initialSpritesAlpha = InitialAlphas;
}
