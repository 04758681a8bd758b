namespace Common.Avatar;

/// <summary>Animates a doll in the world.</summary>
public sealed class HumanAvatarAnimator2D : AHumanAvatarAnimator
{
    protected override float PositionDelimiter() => Sprite.PixelsPerUnit;
}

/// <summary>Animates a doll inside an interface. It needs its data set, or its default pose taken, before it plays.</summary>
public sealed class HumanAvatarAnimatorUI : AHumanAvatarAnimator
{
    private AAvatarPart[] characterPartsSorted = [];

    /// <summary>Higher orders are drawn later: each part takes the place among its siblings of its rank, ties in slot order.</summary>
    public override void ApplyAnimationFrame(AnimationFrame frame)
    {
        base.ApplyAnimationFrame(frame);
        if (characterPartsSorted.Length != parts.Count)
            characterPartsSorted = new AAvatarPart[parts.Count];
        for (var slot = 0; slot < parts.Count; slot++)
            InsertByOrder(parts[slot], slot);
        for (var rank = 0; rank < characterPartsSorted.Length; rank++)
            characterPartsSorted[rank].Owner.SiblingIndex = rank;
    }

    protected override void OnStart() => characterPartsSorted = new AAvatarPart[parts.Count];

    /// <summary>Places the part after every sorted one of an equal or lower order, which keeps the sort stable.</summary>
    private void InsertByOrder(AAvatarPart part, int sortedCount)
    {
        var place = sortedCount;
        for (; place > 0 && characterPartsSorted[place - 1].order > part.order; place--)
            characterPartsSorted[place] = characterPartsSorted[place - 1];
        characterPartsSorted[place] = part;
    }
}
