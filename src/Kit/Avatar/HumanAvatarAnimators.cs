namespace Common.Avatar;

/// <summary>Animates a doll in the world.</summary>
public sealed class HumanAvatarAnimator2D : AHumanAvatarAnimator
{
    protected override float PositionDelimiter() => Sprite.PixelsPerUnit;
}

/// <summary>Animates a doll inside an interface. It needs its data set, or its default pose taken, before it plays.</summary>
public sealed class HumanAvatarAnimatorUI : AHumanAvatarAnimator
{
    public override void ApplyAnimationFrame(AnimationFrame frame)
    {
        base.ApplyAnimationFrame(frame);
        var characterPartsSorted = parts.OrderBy(part => part.order).ToArray();
        for (var rank = 0; rank < characterPartsSorted.Length; rank++)
            characterPartsSorted[rank].Owner.SiblingIndex = rank;
    }

    protected override void OnStart()
    {
    }
}
