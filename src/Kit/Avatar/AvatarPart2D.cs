namespace Common.Avatar;

/// <summary>A part of a doll that stands in the world.</summary>
public sealed class AvatarPart2D : AAvatarPart
{
    protected override float PixelsPerUnit => Sprite.PixelsPerUnit;

    public override void SetOrder(int value)
    {
        base.SetOrder(value);
        frames.ForEach(frame => frame.SetOrder(value));
    }
}

/// <summary>Draws its layers with sprite renderers, ten sorting orders to each order of the part.</summary>
public sealed class AvatarPartFrame2D : AAvatarPartFrame
{
    public List<SpriteRenderer> spriteRenderers = [];

    public override void ClearSprites()
    {
        spriteRenderers.ForEach(renderer => renderer.Owner.Destroy());
        spriteRenderers.Clear();
    }

    public override void SetOrder(int value)
    {
        base.SetOrder(value);
        for (var i = 0; i < spriteRenderers.Count; i++)
            spriteRenderers[i].SortingOrder = int.CreateSaturating(value * 10L + i);
    }

    public override void SetAlpha(float value)
    {
        base.SetAlpha(value);
        spriteRenderers.ForEach(renderer => renderer.Alpha = value);
    }

    protected override void AddLayer(SceneObject layer, Sprite sprite, Material material) =>
        spriteRenderers.Add(layer.Add(new SpriteRenderer { Sprite = sprite, Material = material }));
}
