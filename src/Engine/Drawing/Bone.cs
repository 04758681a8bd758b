namespace Engine.Drawing;

/// <summary>The groups of a cut-out rig, parents first. In a picture, <see cref="ArmFront"/> is the group with the id "arm-front".</summary>
public enum Bone
{
    /// <summary>The whole figure, which turns about the picture's pivot.</summary>
    Root,
    LegFront,
    LegBack,
    Body,
    Head,
    ArmFront,
    ArmBack,
    Weapon,
    Tail,
    Cape,
    WingFront,
    WingBack,
}
