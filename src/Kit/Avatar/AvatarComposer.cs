using Common.Equipment;

namespace Common.Avatar;

/// <summary>Dresses a doll. It rebuilds every layer, so it runs when the look changes, not every frame.</summary>
public sealed class AvatarComposer : Component
{
    public AvatarView characterView = null!;
    public AvatarBodyConfig bodyConfig = null!;
    public EquipmentConfig? equipmentConfig;
    public RecolorMaterial recolorMaterial = null!;

    /// <summary>For the template's author; the appearance's gender is the one that counts.</summary>
    public AvatarGenderId gender;

    public void Compose(AvatarAppearanceData appearanceData, IEnumerable<AvatarApparelData> equipmentAppearance)
    {
        var outfit = new Outfit(bodyConfig, recolorMaterial, appearanceData, [.. equipmentAppearance.SelectMany(apparel => apparel.parts)]);
        foreach (var part in characterView.parts)
        {
            outfit.Dress(part);
            if (SlenderScale(part.partId) is { } slender)
                part.Owner.LocalScale = appearanceData.gender == AvatarGenderId.male ? Vector3.One : slender;
        }
    }

    private static Vector3? SlenderScale(AvatarPartId id) => id switch
    {
        AvatarPartId.dwarm => new Vector3(0.85f, 1, 1),
        AvatarPartId.hand => new Vector3(0.82f),
        AvatarPartId.dwleg => new Vector3(0.86f, 1, 1),
        AvatarPartId.foot => new Vector3(0.86f),
        _ => null,
    };
}
