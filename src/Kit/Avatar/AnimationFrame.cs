namespace Common.Avatar;

/// <summary>One pose. For the limbs, F drives the doll's back slot and B its front slot; for the weapons it is the other way round.</summary>
public sealed class AnimationFrame
{
    public const int PartCount = 17;

    public List<AnimationFramePart> parts = [];

    public AnimationFramePart torso => parts[0];
    public AnimationFramePart hips => parts[1];
    public AnimationFramePart head => parts[2];
    public AnimationFramePart uparmF => parts[3];
    public AnimationFramePart dwarmF => parts[4];
    public AnimationFramePart handF => parts[5];
    public AnimationFramePart uparmB => parts[6];
    public AnimationFramePart dwarmB => parts[7];
    public AnimationFramePart handB => parts[8];
    public AnimationFramePart uplegF => parts[9];
    public AnimationFramePart dwlegF => parts[10];
    public AnimationFramePart footF => parts[11];
    public AnimationFramePart uplegB => parts[12];
    public AnimationFramePart dwlegB => parts[13];
    public AnimationFramePart footB => parts[14];
    public AnimationFramePart weaponF => parts[15];
    public AnimationFramePart weaponB => parts[16];
}

/// <summary>Where one part is on the sheet that the animation was drawn on: in pixels, y downwards, and degrees clockwise.</summary>
public sealed class AnimationFramePart
{
    public const float SheetOriginX = 580;
    public const float SheetOriginY = 616;

    public float positionX;
    public float positionY;
    public float angle;

    /// <summary>Counts instead of the angle when <see cref="rotationSet"/>.</summary>
    public Quaternion rotation;
    public bool rotationSet;

    /// <summary>The direction that the part faces.</summary>
    public int frame;
    public int order;

    public float positionXfix => PositionIn(Sprite.PixelsPerUnit).X;
    public float positionYfix => PositionIn(Sprite.PixelsPerUnit).Y;

    internal Vector3 PositionIn(float pixelsPerUnit) =>
        new((positionX - SheetOriginX) / pixelsPerUnit, (SheetOriginY - positionY) / pixelsPerUnit, 0);
}
