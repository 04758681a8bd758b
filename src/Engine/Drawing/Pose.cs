/*
 * Holds one placement per bone and draws a sprite's rig pieces with it. Draw fetches the rig and
 * has Solve turn the placements into matrices, parents first, then paints each piece under its
 * bone's matrix. AddLook records the same placements, so a changed pose gives a different record.
 */
using SkiaSharp;

namespace Engine.Drawing;

/// <summary>A position of every bone. It fits any rig: missing bones are ignored, and a sprite without a rig follows the root.</summary>
public sealed class Pose
{
    private static readonly int BoneCount = Enum.GetValues<Bone>().Length;

    private readonly BonePose[] bones = new BonePose[BoneCount];

    /// <summary>
    /// Returned by reference, so a caller changes the stored placement in place.
    /// </summary>
    public ref BonePose this[Bone bone] => ref bones[(int)bone];

    public void Rest() => Array.Clear(bones);

    /// <summary>Moves every bone a share of the way to another pose.</summary>
    public void BlendTowards(Pose other, float share)
    {
        for (var i = 0; i < bones.Length; i++)
            bones[i] = BonePose.Lerp(bones[i], other.bones[i], share);
    }

    internal void AddLook(LookRecord look)
    {
        foreach (var bone in bones)
        {
            look.Add(bone.Shift);
            look.Add(bone.Turn);
            look.Add(bone.Stretch);
        }
    }

    internal void Draw(SKCanvas canvas, Sprite sprite, Color tint, Material? material)
    {
        if (sprite.RigInTime() is not { } rig)
            return;
        var origin = canvas.TotalMatrix;
        Span<Matrix3x2> matrices = stackalloc Matrix3x2[BoneCount];
        Solve(rig, matrices);

        // An empty rig still takes one pass, which draws the whole sprite with the root's matrix.
        for (var i = 0; i < Math.Max(rig.Count, 1); i++)
        {
            var (bone, piece) = rig.Count == 0 ? (Bone.Root, sprite) : (rig[i].Bone, rig[i].Sprite);
            canvas.SetMatrix(origin.PreConcat(matrices[(int)bone].ToSkia()));
            piece.Draw(canvas, piece.Frame, tint, material);
        }

        canvas.SetMatrix(origin);
    }

    private static Bone ParentOf(Bone bone) => bone switch
    {
        Bone.Body or Bone.LegFront or Bone.LegBack => Bone.Root,
        Bone.Weapon => Bone.ArmFront,
        _ => Bone.Body,
    };

    /// <summary>
    /// Null tells a missing bone from a joint at zero; of several pieces on one bone, the first
    /// gives the joint.
    /// </summary>
    private static Vector2? JointOf(IReadOnlyList<RigPiece> rig, Bone bone)
    {
        for (var i = 0; i < rig.Count; i++)
        {
            if (rig[i].Bone == bone)
                return rig[i].Joint;
        }

        return null;
    }

    /// <summary>
    /// Each parent must come before its children in the enum, as its matrix is read here. A missing
    /// bone passes on its parent's matrix, so a weapon without a front arm follows the body.
    /// </summary>
    private void Solve(IReadOnlyList<RigPiece> rig, Span<Matrix3x2> matrices)
    {
        matrices[(int)Bone.Root] = this[Bone.Root].About(Vector2.Zero);
        for (var bone = Bone.Root + 1; (int)bone < BoneCount; bone++)
        {
            var parent = matrices[(int)ParentOf(bone)];
            matrices[(int)bone] = JointOf(rig, bone) is { } joint ? this[bone].About(joint) * parent : parent;
        }
    }
}
