namespace Common.Avatar;

/// <summary>One body part. Directions from <see cref="maxDirections"/> on are mirror images of the first ones, in reverse order.</summary>
public abstract class AAvatarPart : Component
{
    public int maxDirections = 2;
    public AvatarPartId partId;
    public AvatarPartSide partSide;

    /// <summary>Mirrors the part. It holds the origin container, which holds the frames.</summary>
    public SceneObject? flipContainer;
    public SceneObject? originContainer;
    public List<AAvatarPartFrame> frames = [];

    /// <summary>What is wanted; <see cref="Apply"/> passes it on.</summary>
    public int direction;
    public int order;

    /// <summary>What <see cref="Apply"/> passed on last; the lowest value until then, so that the first call passes on both.</summary>
    public int lastDirection = int.MinValue;
    public int lastOrder = int.MinValue;
    private bool hidden;
    private float alpha = 1;

    /// <summary>The highest direction.</summary>
    public int MaxDirectionsPar => maxDirections * 2 - 1;

    /// <summary>How many sprite pixels make a unit of the part's space.</summary>
    protected abstract float PixelsPerUnit { get; }

    /// <summary>Each layer has a sprite for every frame direction, and a material. Later layers are drawn on top.</summary>
    public virtual void SetSprites(Vector2 origin, List<List<Sprite>> sprites, List<Material> materials)
    {
        flipContainer ??= CreateContainer("flipContainer", Owner);
        originContainer ??= CreateContainer("originContainer", flipContainer);
        if (sprites.Count == 0)
        {
            ClearSprites();
            return;
        }

        var size = sprites[0][0].Size;
        originContainer.LocalPosition = new Vector3(size.X / 2 - origin.X, origin.Y - size.Y / 2, 0) / PixelsPerUnit;
        foreach (var frame in frames)
            frame.SetSprites(sprites.ConvertAll(layer => layer[frame.frameDirection]), materials);
    }

    public void ClearSprites() => frames.ForEach(frame => frame.ClearSprites());

    public void SetAlpha(float value)
    {
        alpha = value;
        if (!hidden)
            FadeFrames(value);
    }

    public void SetHidden(bool value)
    {
        hidden = value;
        FadeFrames(hidden ? 0 : alpha);
    }

    public void SetDirection(int value)
    {
        direction = value;
        var mirrored = value >= maxDirections;
        flipContainer?.LocalScale = new Vector3(mirrored ? -1 : 1, 1, 1);
        foreach (var frame in frames)
            frame.Owner.Active = frame.frameDirection == (mirrored ? MaxDirectionsPar - value : value);
    }

    public virtual void SetOrder(int value) => order = value;

    public void Apply()
    {
        if (direction != lastDirection)
            SetDirection(direction);
        if (order != lastOrder)
            SetOrder(order);
        (lastDirection, lastOrder) = (direction, order);
    }

    protected virtual SceneObject CreateContainer(string name, SceneObject parent) => SceneObject.Create(name, parent);

    private void FadeFrames(float value) => frames.ForEach(frame => frame.SetAlpha(value));
}
