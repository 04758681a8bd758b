namespace Common.Avatar;

/// <summary>A part of a doll inside an interface, where the animator orders parts by their place among their siblings.</summary>
public sealed class AvatarPartUI : AAvatarPart
{
    protected override float PixelsPerUnit => 1;

    protected override SceneObject CreateContainer(string name, SceneObject parent) => base.CreateContainer(name, parent).Add<UiRect>().Owner;
}

/// <summary>Draws its layers with images of their own size.</summary>
public sealed class AvatarPartFrameUI : AAvatarPartFrame
{
    public List<Image> images = [];

    public override void ClearSprites()
    {
        images.ForEach(image => image.Owner.Destroy());
        images.Clear();
    }

    public override void SetAlpha(float value)
    {
        base.SetAlpha(value);
        images.ForEach(image => image.Alpha = value);
    }

    protected override void AddLayer(SceneObject layer, Sprite sprite, Material material)
    {
        layer.Add(new UiRect { Size = sprite.Size });
        images.Add(layer.Add(new Image { Sprite = sprite, Material = material }));
    }
}
