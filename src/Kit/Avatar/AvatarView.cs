namespace Common.Avatar;

/// <summary>The root of a paper doll. It names its 22 parts when it is created; parts listed later reach no slot.</summary>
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

    protected override void OnCreate()
    {
        var found = FindSlots();
        (torso, hips, head) = (found[0], found[1], found[2]);
        (uparmBack, dwarmBack, handBack, uparmFront, dwarmFront, handFront) = (found[3], found[4], found[5], found[6], found[7], found[8]);
        (uplegBack, dwlegBack, footBack, uplegFront, dwlegFront, footFront) = (found[9], found[10], found[11], found[12], found[13], found[14]);
        (weaponFront, weaponBack) = (found[15], found[16]);
        (eyes, hair, hairRear, plateFront, plateBack) = (found[17], found[18], found[19], found[20], found[21]);
    }

    /// <summary>
    /// The first part of <see cref="parts"/> for each slot, as it stands now: in the order of an animation frame's entries, followed
    /// by the five that go with the head and hips.
    /// </summary>
    internal AAvatarPart[] FindSlots() =>
    [
        Find(AvatarPartId.torso), Find(AvatarPartId.hips), Find(AvatarPartId.head),
        Back(AvatarPartId.uparm), Back(AvatarPartId.dwarm), Back(AvatarPartId.hand),
        Front(AvatarPartId.uparm), Front(AvatarPartId.dwarm), Front(AvatarPartId.hand),
        Back(AvatarPartId.upleg), Back(AvatarPartId.dwleg), Back(AvatarPartId.foot),
        Front(AvatarPartId.upleg), Front(AvatarPartId.dwleg), Front(AvatarPartId.foot),
        Front(AvatarPartId.weapon), Back(AvatarPartId.weapon),
        Find(AvatarPartId.eyes), Find(AvatarPartId.hair), Find(AvatarPartId.hair_rear),
        Front(AvatarPartId.plate), Back(AvatarPartId.plate),
    ];

    private AAvatarPart Front(AvatarPartId id) => Find(id, AvatarPartSide.Front);

    private AAvatarPart Back(AvatarPartId id) => Find(id, AvatarPartSide.Back);

    private AAvatarPart Find(AvatarPartId id, AvatarPartSide? side = null) =>
        parts.Find(part => part.partId == id && (side is null || part.partSide == side))!;
}
