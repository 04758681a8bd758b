using Common.Tools;

namespace Common.Avatar;

public abstract partial class AHumanAvatarAnimator
{
    private const int BehindAll = -20;
    private const float SheathHeight = 2.3f;
    private const float LowestSheathedWeapon = 0.1f;

    public virtual void ApplyAnimationFrame(AnimationFrame frame)
    {
        Log.Info("count: " + frame.parts.Count);
        Log.Info("parts: " + parts.Count);
        for (var i = 0; i < AnimationFrame.PartCount; i++)
            Place(parts[i], frame.parts[i], frame.parts[i].order * 10);

        var view = characterView;
        Place(view.eyes, frame.head, frame.head.order * 10 + 1);
        Place(view.hair, frame.head, frame.head.order * 10 + 2);
        Place(view.hairRear, frame.head, frame.head.frame is 2 or 3 ? 1000 : -10);
        Place(view.plateFront, frame.hips, frame.uplegB.order * 10 + 1);
        Place(view.plateBack, frame.hips, frame.uplegF.order * 10 - 1);
        if (weaponFrontHidden)
            Sheathe(view.weaponFront, front: true);
        if (weaponBackHidden)
            Sheathe(view.weaponBack, front: false);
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
        var (torso, placed) = (characterView.torso.Owner, weapon.Owner);
        if (SheathPlace(front) is var (x, angle, order))
        {
            placed.LocalPosition = torso.LocalPosition + Vector3.Transform(new Vector3(x, SheathHeight, 0), torso.LocalRotation);
            placed.LocalRotation = torso.LocalRotation * GeometricUtils.Turn(angle);
            (weapon.direction, weapon.order) = (0, order);
        }

        if (placed.LocalPosition.Y < LowestSheathedWeapon)
            (placed.LocalPosition, weapon.order) = (placed.LocalPosition.WithY(LowestSheathedWeapon), BehindAll);
    }

    private (float X, float Angle, int Order)? SheathPlace(bool front)
    {
        var behindArm = characterView.uparmFront.order - 5;
        return characterView.torso.direction switch
        {
            0 or 5 => front ? (1f, 240f, BehindAll) : (-1f, 300f, BehindAll),
            1 => (0.7f, front ? 270f : 285f, behindArm),
            4 => (-0.7f, front ? 270f : 255f, behindArm),
            2 or 3 => front ? (-1f, 300f, 1010) : (1f, 240f, 1010),
            _ => null,
        };
    }
}
