/*
 * Turns an animation frame into places, directions and orders for the doll's slots.
 * ApplyAnimationFrame first places the slots, then moves sheathed weapons onto the torso, and last
 * has each part apply its direction and order. The frame's orders are multiplied by ten, which
 * leaves room for eyes, hair and plates between them.
 */
using Common.Tools;

namespace Common.Avatar;

public abstract partial class AHumanAvatarAnimator
{
    private const int BehindAll = -20;
    private const float SheathHeight = 2.3f;
    private const float LowestSheathedWeapon = 0.1f;

    // Places in the slot list: a frame's entries drive the first seventeen, and the head and hips entries the rest.
    private const int Torso = 0, UparmFront = 6, WeaponFront = 15, WeaponBack = 16;
    private const int Eyes = 17, Hair = 18, HairRear = 19, PlateFront = 20, PlateBack = 21;

    public virtual void ApplyAnimationFrame(AnimationFrame frame)
    {
        Log.Info("count: " + frame.parts.Count);
        Log.Info("parts: " + parts.Count);
        for (var i = 0; i < AnimationFrame.PartCount; i++)
            Place(parts[i], frame.parts[i], frame.parts[i].order * 10);

        Place(parts[Eyes], frame.head, frame.head.order * 10 + 1);
        Place(parts[Hair], frame.head, frame.head.order * 10 + 2);
        // Rear hair covers the doll at 1000 when the head's direction is 2 or 3, and otherwise
        // lies behind at -10.
        Place(parts[HairRear], frame.head, frame.head.frame is 2 or 3 ? 1000 : -10);
        // Plates follow the hips but sort against the thighs: uplegB at order 3 gives 30, so the
        // front plate gets 31; uplegF at -3 gives -30, so the back plate gets -31.
        Place(parts[PlateFront], frame.hips, frame.uplegB.order * 10 + 1);
        Place(parts[PlateBack], frame.hips, frame.uplegF.order * 10 - 1);
        // Sheathing reads the torso's placement and the front upper arm's order, so it has to come
        // after the loop.
        if (weaponFrontHidden)
            Sheathe(parts[WeaponFront], front: true);
        if (weaponBackHidden)
            Sheathe(parts[WeaponBack], front: false);
        parts.ForEach(part => part.Apply());
    }

    /// <summary>How many pixels of the animation's sheet make a unit of the doll's space.</summary>
    protected virtual float PositionDelimiter() => 1;

    private void Place(AAvatarPart part, AnimationFramePart entry, int order)
    {
        part.Owner.LocalPosition = entry.PositionIn(PositionDelimiter());
        part.Owner.LocalRotation = entry.rotationSet ? entry.rotation : GeometricUtils.Turn(-entry.angle);
        (part.direction, part.order) = (entry.frame, order);
    }

    private void Sheathe(AAvatarPart weapon, bool front)
    {
        var (torso, placed) = (parts[Torso].Owner, weapon.Owner);
        if (SheathPlace(front) is var (x, angle, order))
        {
            placed.LocalPosition = torso.LocalPosition + Vector3.Transform(new Vector3(x, SheathHeight, 0), torso.LocalRotation);
            placed.LocalRotation = torso.LocalRotation * GeometricUtils.Turn(angle);
            (weapon.direction, weapon.order) = (0, order);
        }

        // A torso turned upside down would carry the weapon 2.3 below itself; the weapon is held
        // at 0.1 and drawn behind instead.
        if (placed.LocalPosition.Y < LowestSheathedWeapon)
            (placed.LocalPosition, weapon.order) = (placed.LocalPosition.WithY(LowestSheathedWeapon), BehindAll);
    }

    /// <summary>
    /// Null leaves the weapon where the frame put it. The 1010 lies just above rear hair at 1000.
    /// </summary>
    private (float X, float Angle, int Order)? SheathPlace(bool front)
    {
        // An arm at 300 gives 295, still above a part one frame order lower, at 290.
        var behindArm = parts[UparmFront].order - 5;
        return parts[Torso].direction switch
        {
            0 or 5 => front ? (1f, 240f, BehindAll) : (-1f, 300f, BehindAll),
            1 => (0.7f, front ? 270f : 285f, behindArm),
            4 => (-0.7f, front ? 270f : 255f, behindArm),
            2 or 3 => front ? (-1f, 300f, 1010) : (1f, 240f, 1010),
            _ => null,
        };
    }
}
