/*
 * Converts bone positions and turns into flat placements for the doll's parts. Each update poses
 * the torso and hips first, because the head and limbs hang from their placement and the torso's
 * direction decides mirroring. Arms and legs are then solved from joint to target, the parts are
 * ordered, and the doll is lifted so that its lower foot meets the ground. Left bones drive the
 * front slots and right bones the back slots, whichever way the doll faces.
 */
using Common.Tools;

namespace Common.Avatar;

/// <summary>Poses a doll from a skeleton every frame. It sets each part's direction and order, and leaves applying them to its owner.</summary>
public sealed partial class AvatarSkeletonTranslator : Component
{
    private const int OwnDirections = 3;
    private const int LastDirection = 5;
    /// <summary>
    /// About 114.6 degrees.
    /// </summary>
    private const float StraightKnee = 2 * Mathx.RadToDeg;

    public AvatarView characterView = null!;
    public AvatarSkeleton skeleton = null!;

    /// <summary>Twelve offsets from the centre: four head directions for each of the torso's own three.</summary>
    public List<Vector3> head = [];

    /// <summary>Offsets from the centre, for each of the torso's own three directions.</summary>
    public List<Vector3> leftShoulder = [], rightShoulder = [], leftHip = [], rightHip = [];

    public float uparmLength, dwarmLegth, handWeaponOffset, uplegLength, dwlegLegth, heelHeight;

    private AvatarView View => characterView;

    /// <summary>
    /// Read back from the torso part, so it is up to date only after PoseBody.
    /// </summary>
    private int Facing => View.torso.direction;

    private bool Mirrored => Facing >= OwnDirections;

    /// <summary>
    /// Depth is dropped, since the doll is flat; the bones' depth only affects drawing order.
    /// </summary>
    private Vector3 Centre => Flat(skeleton.center.LocalPosition);

    public static Quaternion RotationTo(Vector3 vector, float add) => GeometricUtils.LookRotation2d(vector, add);

    protected override void OnUpdate()
    {
        PoseBody();
        PoseHead();
        HandIk(true, View.uparmFront, View.dwarmFront, View.handFront, View.weaponFront, skeleton.armLeft, skeleton.handLeft, skeleton.weaponLeft);
        HandIk(false, View.uparmBack, View.dwarmBack, View.handBack, View.weaponBack, skeleton.armRight, skeleton.handRight, skeleton.weaponRight);
        var leftFoot = FootIk(true, View.uplegFront, View.dwlegFront, View.footFront, skeleton.legLeft, skeleton.footLeft);
        var rightFoot = FootIk(false, View.uplegBack, View.dwlegBack, View.footBack, skeleton.legRight, skeleton.footRight);
        BodyOrder();
        // Has to come last: it moves parts already placed. The lift does not build up, because the
        // next update sets their local positions afresh.
        StandOnGround(MathF.Min(leftFoot.Y, rightFoot.Y));
    }

    private static Vector3 Flat(Vector3 vector) => vector.WithZ(0);

    /// <summary>The bone's turn about the vertical axis, from 0 up to 360.</summary>
    private static float Yaw(SceneObject bone)
    {
        // A bone facing +Z gives 0 and one facing +X gives 90. One facing -X gives -90, which
        // becomes 270; the remainder brings angles that were already positive back below 360.
        var forward = Vector3.Transform(Vector3.UnitZ, bone.Rotation);
        return (MathF.Atan2(forward.X, forward.Z) * Mathx.RadToDeg + 360) % 360;
    }

    private static void Place(AAvatarPart part, Vector3 position, Quaternion rotation, int direction) =>
        (part.Owner.LocalPosition, part.Owner.LocalRotation, part.direction) = (position, rotation, direction);

    private void PoseBody()
    {
        // Sixty degrees for each of six directions: a yaw of 200 gives 3, which mirrors direction
        // 2.
        var facing = (int)(Yaw(skeleton.torso) / 60);
        Place(View.torso, Centre, RotationTo(skeleton.torso.Position - skeleton.center.Position, 270), facing);
        Place(View.hips, Centre, RotationTo(skeleton.hips.Position - skeleton.center.Position, 90), facing);
    }

    private void PoseHead()
    {
        var direction = (int)(Yaw(skeleton.head) / 90);
        // Mirroring reverses the whole list. Facing 4 with head direction 1 gives 17, and 23 - 17
        // = 6 is the entry for torso direction 1 and head direction 2.
        var index = direction + 4 * Facing;
        var position = Attached(View.torso, Mirrored ? head[2 * head.Count - 1 - index] : head[index]);
        var rotation = RotationTo(skeleton.head.Position - skeleton.torso.Position, 270);
        Place(View.head, position, rotation, direction);
        foreach (var part in (ReadOnlySpan<AAvatarPart>)[View.eyes, View.hair, View.hairRear])
            Place(part, Flat(position), rotation, direction);
    }

    private void HandIk(
        bool left, AAvatarPart uparm, AAvatarPart dwarm, AAvatarPart hand, AAvatarPart weapon,
        SceneObject armBone, SceneObject handBone, SceneObject weaponBone)
    {
        var shoulder = Attached(View.torso, JointOffset(left, leftShoulder, rightShoulder));
        var torso = skeleton.torso.LocalPosition;
        // With armsProxy at 0 the limb's vector becomes arm minus torso; at 1 the torso cancels
        // out and it becomes arm minus shoulder. Values between blend the two.
        var target = Flat(armBone.LocalPosition) + Flat(torso - shoulder) * skeleton.armsProxy;
        var arm = new Limb(shoulder, target - Flat(torso), uparmLength, dwarmLegth, skeleton.armLength);
        var bend = Yaw(armBone) > 180;
        arm.Place(uparm, dwarm, jointClockwise: bend);
        // The hand takes the other direction of the same pair: a bent left arm has 3 and its hand
        // 2, a bent right arm 2 and its hand 3.
        uparm.direction = dwarm.direction = (bend ? 2 : 0) + (left ? 1 : 0);

        Place(hand, arm.End, RotationTo(handBone.LocalPosition - target, 90), (bend ? 2 : 0) + (left ? 0 : 1));
        // The grip lies along the hand's own downward axis, so the hand must be placed before the
        // weapon.
        var grip = arm.End + Vector3.Transform(-Vector3.UnitY, hand.Owner.LocalRotation) * handWeaponOffset;
        Place(weapon, grip, RotationTo(weaponBone.LocalPosition - handBone.LocalPosition, 180), 3 - (int)(Yaw(weaponBone) / 90));
    }

    /// <summary>Gives the point where the foot ends up.</summary>
    private Vector3 FootIk(bool left, AAvatarPart upleg, AAvatarPart dwleg, AAvatarPart foot, SceneObject legBone, SceneObject footBone)
    {
        var hip = Flat(Attached(View.hips, JointOffset(left, leftHip, rightHip)));
        var leg = new Limb(hip, Flat(legBone.LocalPosition - hip), uplegLength, dwlegLegth, skeleton.legLength);
        leg.Place(upleg, dwleg, jointClockwise: !Mirrored);

        // Only the left leg in direction 0 and the right leg in direction 5 can show this view,
        // and only with the knee open wider than the limit. Otherwise the leg uses direction 1, or
        // 2 when mirrored.
        var seenFromTheFront = leg.JointAngle > StraightKnee && Facing == (left ? 0 : LastDirection);
        upleg.direction = dwleg.direction = seenFromTheFront ? (Mirrored ? 3 : 0) : (Mirrored ? 2 : 1);
        Place(foot, leg.End, RotationTo(footBone.LocalPosition - legBone.LocalPosition, 90), upleg.direction);
        return leg.End;
    }

    /// <summary>A mirrored doll's left joint is where the right one is in the direction it mirrors.</summary>
    private Vector3 JointOffset(bool left, List<Vector3> lefts, List<Vector3> rights) =>
        (left != Mirrored ? lefts : rights)[Mirrored ? LastDirection - Facing : Facing];

    /// <summary>
    /// The trunk part must already be placed, since its rotation carries the offset. The sideways
    /// flip comes before that rotation, so it mirrors about the trunk's own axis.
    /// </summary>
    private Vector3 Attached(AAvatarPart trunk, Vector3 offset) =>
        Centre + Vector3.Transform(Mirrored ? offset.WithX(-offset.X) : offset, trunk.Owner.LocalRotation);

    /// <summary>Lifts every slot but the plates, so that the lower foot rests on the heel's height above the lower leg bone.</summary>
    private void StandOnGround(float lowestFoot)
    {
        // With a heel height of 0.1, the lower leg bone at 0 and the lowest foot at -0.3,
        // everything rises by 0.4. A foot that is too high gives a negative lift and lowers the
        // doll.
        var lift = Vector3.UnitY * (heelHeight + MathF.Min(skeleton.legLeft.LocalPosition.Y, skeleton.legRight.LocalPosition.Y) - lowestFoot);
        ReadOnlySpan<AAvatarPart> lifted =
        [
            View.torso, View.hips, View.head, View.eyes, View.hair, View.hairRear,
            View.uparmFront, View.dwarmFront, View.handFront, View.uparmBack, View.dwarmBack, View.handBack,
            View.uplegFront, View.dwlegFront, View.footFront, View.uplegBack, View.dwlegBack, View.footBack,
            View.weaponFront, View.weaponBack,
        ];
        foreach (var part in lifted)
            part.Owner.Position += lift;
    }
}
