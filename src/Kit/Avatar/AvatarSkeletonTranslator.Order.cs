/*
 * Ranks the posed parts for drawing, with the torso at 0, legs near 100 and -100, and arms further
 * out. The front slots are the near side until the doll is mirrored, when the back slots take
 * over. It reads the torso's direction, so the body must be posed first.
 */
namespace Common.Avatar;

public sealed partial class AvatarSkeletonTranslator
{
    private void BodyOrder()
    {
        (View.torso.order, View.hips.order, View.head.order, View.eyes.order, View.hair.order) = (0, 1, 1, 2, 3);
        // The lowest value puts rear hair behind everything else; the 2D frame saturates when it
        // multiplies it.
        View.hairRear.order = Facing is 2 or 3 ? 4 : int.MinValue;
        LegOrder(!Mirrored, View.uplegFront, View.dwlegFront, View.footFront);
        LegOrder(Mirrored, View.uplegBack, View.dwlegBack, View.footBack);

        var (left, right) = (skeleton.armLeft.LocalPosition.Z, skeleton.armRight.LocalPosition.Z);
        ArmOrder(!Mirrored, left, right, View.uparmFront, View.dwarmFront, View.handFront, View.weaponFront);
        ArmOrder(Mirrored, right, left, View.uparmBack, View.dwarmBack, View.handBack, View.weaponBack);
    }

    private static void LegOrder(bool near, AAvatarPart upleg, AAvatarPart dwleg, AAvatarPart foot)
    {
        var order = near ? 100 : -100;
        (upleg.order, dwleg.order, foot.order) = (order, order + 1, order + 2);
    }

    /// <summary>An arm that reaches round to the body's other side is drawn there, inside or outside the other arm by its depth.</summary>
    private static void ArmOrder(
        bool near, float depth, float otherDepth, AAvatarPart uparm, AAvatarPart dwarm, AAvatarPart hand, AAvatarPart weapon)
    {
        // A far arm at depth -0.2 with the other at -0.5 gets step 2: weapon 200, forearm 202,
        // hand 203, inside the near arm's 300. The upper arm keeps its own side.
        var step = near
            ? (depth < 0 ? 3 : depth < otherDepth ? -2 : -4)
            : (depth > 0 ? -3 : depth > otherDepth ? 2 : 4);
        (uparm.order, dwarm.order, hand.order, weapon.order) = (near ? 301 : -299, 100 * step + 2, 100 * step + 3, 100 * step);
    }
}
