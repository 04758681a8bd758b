/*
 * Builds a complete avatar from painted blocks, so that tests need no art files. Template wires a
 * view, its composer and its animator together and adds a part for each id and side, while Bodies
 * gives the composer sprites cut to the sizes in Shapes. Looks and Apparel supply what a test
 * passes to Compose. The doll is then posed either by frames from Animation or by the bones of
 * AddSkeleton, which needs a view that already has its owner.
 */
using Common.Avatar;
using SkiaSharp;

namespace Kit.Tests;

/// <summary>A small paper doll of rounded blocks, about six units tall, with a skeleton that fits it.</summary>
internal static class Doll
{
    /// <summary>
    /// Size and origin share one unit: the torso's origin of 65 is the middle of its width of 130.
    /// Blocks looks a size up with Single, so an id that is listed twice, or asked for without
    /// being listed, throws.
    /// </summary>
    private static readonly (AvatarPartId Id, Vector2 Size, Vector2 Origin)[] Shapes =
    [
        (AvatarPartId.torso, new(130, 190), new(65, 180)), (AvatarPartId.hips, new(120, 70), new(60, 15)),
        (AvatarPartId.head, new(130, 140), new(65, 130)), (AvatarPartId.uparm, new(44, 120), new(22, 15)),
        (AvatarPartId.dwarm, new(38, 115), new(19, 12)), (AvatarPartId.hand, new(46, 46), new(23, 8)),
        (AvatarPartId.upleg, new(54, 140), new(27, 15)), (AvatarPartId.dwleg, new(46, 135), new(23, 12)),
        (AvatarPartId.foot, new(40, 70), new(20, 10)), (AvatarPartId.weapon, new(220, 22), new(200, 11)),
        (AvatarPartId.plate, new(60, 90), new(30, 0)), (AvatarPartId.eyes, new(60, 20), new(10, 80)),
        (AvatarPartId.hair, new(146, 56), new(73, 146)),
    ];

    /// <summary>
    /// The armour colour has 180 of blue to 50 of red. The drawing test needs blue to lead by more
    /// than 100, so keep that distance when changing it.
    /// </summary>
    public static AvatarAppearanceData Looks(AvatarGenderId gender = AvatarGenderId.male) => new()
    {
        gender = gender,
        skinTone = 0.3f,
        hairColor = Color.Rgb(0xb12b3a),
        eyesColor = Color.Blue,
        armorColorA = Color.Rgb(0x3256b4),
    };

    /// <summary>
    /// The ink is red where the body's torso is white, and showBody says whether the body's own
    /// sprite stays beneath the garment.
    /// </summary>
    public static AvatarApparelData Apparel(AvatarPartId id, AvatarGenderId gender, bool showBody = false) => new()
    {
        parts = [new() { partId = id, gender = gender, partSide = AvatarPartSide.Front, showBody = showBody, sprites = Blocks(id, SKColors.Red, 6) }],
    };

    public static AvatarView Template()
    {
        var view = new AvatarView();
        view.animator = new HumanAvatarAnimator2D { characterView = view };
        view.composer = new AvatarComposer { characterView = view, bodyConfig = Bodies(), recolorMaterial = new RecolorMaterial() };
        var root = new SceneObject("Doll") { view, view.composer, view.animator };
        foreach (var id in Enum.GetValues<AvatarPartId>())
        {
            // Relies on the order of the enum: the ids from uparm to plate come in pairs, front
            // and back, and the others have a single slot. An id added inside that range gets two
            // parts.
            AvatarPartSide[] sides = id is >= AvatarPartId.uparm and <= AvatarPartId.plate ? [AvatarPartSide.Front, AvatarPartSide.Back] : [AvatarPartSide.Any];
            view.parts.AddRange(sides.Select(side => root.Add(Part(id, side)).Require<AAvatarPart>()));
        }

        return view;
    }

    /// <summary>Frame n has every part n units to the right of the doll's origin.</summary>
    public static AnimationData Animation(int length, AnimationId id = AnimationId.idle) => new()
    {
        aid = id,
        animationTimelines = [new() { frames = [.. Enumerable.Range(0, length).Select(Frame)] }],
    };

    /// <summary>Standing, with the left arm reaching forward at full stretch and the right one bent.</summary>
    public static AvatarSkeletonTranslator AddSkeleton(AvatarView view)
    {
        // The lengths of the limbs are the sums of the sections given below: 1 + 1 for an arm and
        // 1.2 + 1.2 for a leg.
        var skeleton = new AvatarSkeleton { armsProxy = 1, armLength = 2, legLength = 2.4f };
        (skeleton.center, skeleton.hips, skeleton.torso, skeleton.head) = (Bone(0, 2.6f), Bone(0, 2.2f), Bone(0, 4.2f), Bone(0.1f, 5));
        (skeleton.armLeft, skeleton.handLeft, skeleton.weaponLeft) = (Bone(3, 4.1f), Bone(4.5f, 4.1f), Bone(5, 6));
        (skeleton.armRight, skeleton.handRight, skeleton.weaponRight) = (Bone(-0.4f, 3), Bone(-0.9f, 2), Bone(0, 2));
        (skeleton.legLeft, skeleton.footLeft) = (Bone(-0.6f, 0.2f), Bone(0.4f, 0.2f));
        (skeleton.legRight, skeleton.footRight) = (Bone(0.8f, 0.2f), Bone(1.8f, 0.2f));
        return view.Owner.Add(new AvatarSkeletonTranslator
        {
            characterView = view,
            skeleton = skeleton,
            head = Offsets(12, 0, 1.75f),
            leftShoulder = Offsets(3, -0.3f, 1.5f),
            rightShoulder = Offsets(3, 0.3f, 1.5f),
            leftHip = Offsets(3, -0.3f, -0.3f),
            rightHip = Offsets(3, 0.3f, -0.3f),
            uparmLength = 1,
            dwarmLegth = 1,
            uplegLength = 1.2f,
            dwlegLegth = 1.2f,
            handWeaponOffset = 0.2f,
            heelHeight = 0.1f,
        });

        // Bones hang below the doll itself, so their positions are in its own space and move along
        // with it.
        SceneObject Bone(float x, float y) => view.Owner.Add(new SceneObject("Bone").At(x, y));

        // Each entry holds the same offset, so the pose does not depend on which one is picked.
        static List<Vector3> Offsets(int count, float x, float y) => [.. Enumerable.Repeat(new Vector3(x, y, 0), count)];
    }

    /// <summary>
    /// The point (580, 616) stands for the doll's origin, and 100 steps make one unit. Frame 2 has
    /// x = 780 and so lies 2 units to the right.
    /// </summary>
    private static AnimationFrame Frame(int index) => new()
    {
        parts = [.. Enumerable.Repeat(new AnimationFramePart { positionX = 580 + 100 * index, positionY = 616 }, AnimationFrame.PartCount)],
    };

    /// <summary>
    /// Nests the frames in originContainer and that in flipContainer, so mirroring the outer one
    /// turns whichever frame is shown. Frames are added in the order of their direction, and the
    /// index in the list equals frameDirection.
    /// </summary>
    private static SceneObject Part(AvatarPartId id, AvatarPartSide side)
    {
        var origin = new SceneObject("originContainer");
        var part = new AvatarPart2D { partId = id, partSide = side, originContainer = origin, flipContainer = new("flipContainer") { origin } };
        part.maxDirections = id is AvatarPartId.torso or AvatarPartId.hips or AvatarPartId.plate ? 3 : 2;
        for (var direction = 0; direction < part.maxDirections; direction++)
            part.frames.Add(origin.Add(new SceneObject($"frame{direction}")).Add(new AvatarPartFrame2D { frameDirection = direction }));
        // Names such as "torsoAny" or "handBack" come from here, and the test of the drawing order
        // compares them.
        return new SceneObject($"{id}{side}") { part, part.flipContainer };
    }

    private static AvatarBodyConfig Bodies()
    {
        // Both genders share this one list, so changing a part for one changes it for the other.
        // Three sprites match the largest number of directions that a part has.
        List<AvatarBodyPartData> parts = [.. Shapes.Select(shape => new AvatarBodyPartData
        {
            partId = shape.Id,
            origin = shape.Origin,
            entries = [new() { sprites = Blocks(shape.Id, shape.Id == AvatarPartId.eyes ? SKColors.Red : SKColors.White, 3) }],
        })];
        return new AvatarBodyConfig
        {
            skinToneGradient = Gradient.Between(Color.Rgb(0xffd8b0), Color.Rgb(0x6b3d28)),
            bodies = [new() { genderId = AvatarGenderId.male, parts = parts }, new() { genderId = AvatarGenderId.female, parts = parts }],
        };
    }

    private static List<Sprite> Blocks(AvatarPartId id, SKColor ink, int count)
    {
        var size = Shapes.Single(shape => shape.Id == id).Size;
        // Repeat gets a sprite that has been painted once, so the list holds the same picture
        // count times and the directions look alike.
        return [.. Enumerable.Repeat(Sprite.Paint($"{id}", size, canvas =>
        {
            using var paint = new SKPaint { Color = ink, IsAntialias = true };
            canvas.DrawRoundRect(0, 0, size.X, size.Y, 22, 22, paint);
        }), count)];
    }
}
