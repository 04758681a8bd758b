namespace Common.Avatar;

/// <summary>
/// Bones for an animation to move. An arm or leg bone is where the wrist or ankle should be; the hand, foot and weapon bones are
/// what those point at.
/// </summary>
public sealed class AvatarSkeleton : Component
{
    /// <summary>Whether an arm's target is measured from the doll's shoulder (1) or from the torso bone (0).</summary>
    public float armsProxy;

    public bool editSettings;
    public SceneObject center = null!, hips = null!, torso = null!, head = null!;
    public SceneObject armLeft = null!, armRight = null!, handLeft = null!, handRight = null!, weaponLeft = null!, weaponRight = null!;
    public SceneObject legLeft = null!, legRight = null!, footLeft = null!, footRight = null!;

    /// <summary>Fully stretched, in the bones' space.</summary>
    public float armLength;
    public float legLength;
}
