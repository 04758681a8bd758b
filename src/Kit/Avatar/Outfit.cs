/*
 * Works out one look when it is created: the body for the looks' gender, and five materials that
 * the parts dressed by this instance share. Each doll part is then passed to Dress, which chooses
 * by part id between special rules for plates, eyes, hair and weapons and the general rule for
 * body parts. Both routes end in SetSprites with a list of sprite layers and a list of materials
 * that match index by index. A missing body, or missing data for eyes, hair, plates or weapons,
 * throws, while a body part without data is emptied.
 */
namespace Common.Avatar;

/// <summary>One look worked out: which sprites and which recolouring each part of a doll gets.</summary>
internal sealed class Outfit(AvatarBodyConfig config, RecolorMaterial pattern, AvatarAppearanceData looks, List<AvatarApparelPartData> apparel)
{
    private const float Third = 0.33333334f;
    /// <summary>
    /// A worn plate's sprite list holds three front sprites and then three back ones: the front
    /// part takes indexes 0 to 2, the back part 3 to 5. GetRange throws on a list too short for its
    /// range.
    /// </summary>
    private const int PlateDirections = 3;
    private const int HairDirections = 2;

    private readonly AvatarBodyData body = config.bodies.Find(candidate => candidate.genderId == looks.gender)
        ?? throw new InvalidOperationException($"There is no body for {looks.gender}.");

    private readonly Material skin = Tinting(pattern, config.skinToneGradient.Evaluate(looks.skinTone), 0, 0);
    private readonly Material eyes = Recolouring(pattern, looks.eyesColor, Color.White, pattern.ColorB, 0.2f, 0.2f);
    private readonly Material hair = Tinting(pattern, looks.hairColor, 0.05f, 0.2f);
    private readonly Material weapon = Recolouring(pattern, Color.Red, Color.Green, Color.Blue, 0, 0);
    private readonly Material armour = Recolouring(pattern, looks.armorColorA, looks.armorColorB, looks.armorColorC, 0.2f, 0.2f);

    private List<Sprite> HairSprites => Required(AvatarPartId.hair).entries[looks.hairIndex].sprites;

    public void Dress(AAvatarPart part)
    {
        switch (part.partId)
        {
            case AvatarPartId.plate when part.partSide != AvatarPartSide.Any:
                var first = part.partSide == AvatarPartSide.Front ? 0 : PlateDirections;
                Show(part, AvatarPartId.plate, armour, WornOn(part).Select(worn => worn.sprites.GetRange(first, PlateDirections)));
                break;
            case AvatarPartId.eyes:
                Show(part, AvatarPartId.eyes, eyes, [Required(AvatarPartId.eyes).entries[looks.eyesIndex].sprites]);
                break;
            case AvatarPartId.hair:
                Show(part, AvatarPartId.hair, hair, [HairSprites[..HairDirections]]);
                break;
            case AvatarPartId.hair_rear:
                // Rear hair is there only when the style has exactly four sprites, the last two
                // being its own; any other count gives no layers, though the origin is still taken
                // from the hair's data.
                Show(part, AvatarPartId.hair, hair, HairSprites.Count == 2 * HairDirections ? [HairSprites[HairDirections..]] : []);
                break;
            case AvatarPartId.weapon:
                Show(part, AvatarPartId.weapon, weapon, WornOn(part).Where(worn => worn.partSide == part.partSide).Select(worn => worn.sprites));
                break;
            default:
                DressBodyPart(part);
                break;
        }
    }

    /// <summary>For sprites drawn in greys: each of the three inks gives a third of the colour.</summary>
    private static RecolorMaterial Tinting(RecolorMaterial pattern, Color color, float highlightStep, float highlightStrength)
    {
        var share = new Color(color.R * Third, color.G * Third, color.B * Third);
        return Recolouring(pattern, share, share, share, highlightStep, highlightStrength);
    }

    private static RecolorMaterial Recolouring(RecolorMaterial pattern, Color red, Color green, Color blue, float step, float strength)
    {
        // The colours are set on a copy, since writing to the one pattern would make the five
        // materials overwrite one another.
        var material = (RecolorMaterial)pattern.Copy();
        (material.ColorR, material.ColorG, material.ColorB) = (red, green, blue);
        (material.HighlightStep, material.HighlightStrength) = (step, strength);
        return material;
    }

    private void DressBodyPart(AAvatarPart part)
    {
        if (DataOf(part.partId) is not { } data)
        {
            part.SetSprites(Vector2.Zero, [], []);
            return;
        }

        var worn = WornOn(part).Where(piece => piece.gender == looks.gender || piece.gender == AvatarGenderId.unisex).ToList();
        var (layers, materials) = (worn.ConvertAll(piece => piece.sprites), worn.ConvertAll(_ => armour));
        // With nothing worn TrueForAll is true, so the bare body shows. One piece that hides the
        // body drops the skin layer; two that show it give skin, armour, armour, with the body
        // first in both lists.
        if (worn.TrueForAll(piece => piece.showBody))
            (layers, materials) = ([data.entries[0].sprites, .. layers], [skin, .. materials]);
        part.SetSprites(data.origin, layers, materials);
    }

    private void Show(AAvatarPart part, AvatarPartId originOf, Material material, IEnumerable<List<Sprite>> layers)
    {
        var sprites = layers.ToList();
        part.SetSprites(Required(originOf).origin, sprites, sprites.ConvertAll(_ => material));
    }

    private IEnumerable<AvatarApparelPartData> WornOn(AAvatarPart part) => apparel.Where(worn => worn.partId == part.partId);

    private AvatarBodyPartData? DataOf(AvatarPartId id) => body.parts.Find(data => data.partId == id);

    private AvatarBodyPartData Required(AvatarPartId id) =>
        DataOf(id) ?? throw new InvalidOperationException($"The {looks.gender} body has no data for its {id}.");
}
