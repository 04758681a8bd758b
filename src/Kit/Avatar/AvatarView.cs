namespace Common.Avatar;

/// <summary>The root of a paper doll. It names its 22 parts when it is created.</summary>
public sealed class AvatarView : Component
{
    public List<AAvatarPart> parts = [];
    public AvatarComposer composer = null!;
    public AHumanAvatarAnimator animator = null!;

    public AAvatarPart torso = null!, hips = null!, head = null!;
    public AAvatarPart uparmBack = null!, dwarmBack = null!, handBack = null!, uparmFront = null!, dwarmFront = null!, handFront = null!;
    public AAvatarPart uplegBack = null!, dwlegBack = null!, footBack = null!, uplegFront = null!, dwlegFront = null!, footFront = null!;
    public AAvatarPart weaponFront = null!, weaponBack = null!;
    public AAvatarPart eyes = null!, hair = null!, hairRear = null!, plateFront = null!, plateBack = null!;

    protected override void OnCreate() => FillSlots();

    /// <summary>The slots in the order of an animation frame's entries, followed by the five that go with the head and hips.</summary>
    internal AAvatarPart[] FillSlots() =>
    [
        torso = Find(AvatarPartId.torso), hips = Find(AvatarPartId.hips), head = Find(AvatarPartId.head),
        uparmBack = Back(AvatarPartId.uparm), dwarmBack = Back(AvatarPartId.dwarm), handBack = Back(AvatarPartId.hand),
        uparmFront = Front(AvatarPartId.uparm), dwarmFront = Front(AvatarPartId.dwarm), handFront = Front(AvatarPartId.hand),
        uplegBack = Back(AvatarPartId.upleg), dwlegBack = Back(AvatarPartId.dwleg), footBack = Back(AvatarPartId.foot),
        uplegFront = Front(AvatarPartId.upleg), dwlegFront = Front(AvatarPartId.dwleg), footFront = Front(AvatarPartId.foot),
        weaponFront = Front(AvatarPartId.weapon), weaponBack = Back(AvatarPartId.weapon),
        eyes = Find(AvatarPartId.eyes), hair = Find(AvatarPartId.hair), hairRear = Find(AvatarPartId.hair_rear),
        plateFront = Front(AvatarPartId.plate), plateBack = Back(AvatarPartId.plate),
    ];

    private AAvatarPart Front(AvatarPartId id) => Find(id, AvatarPartSide.Front);

    private AAvatarPart Back(AvatarPartId id) => Find(id, AvatarPartSide.Back);

    private AAvatarPart Find(AvatarPartId id, AvatarPartSide? side = null) =>
        parts.Find(part => part.partId == id && (side is null || part.partSide == side))!;
}
