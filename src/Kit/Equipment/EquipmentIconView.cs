/*
 * SetData swaps in a preview doll chosen for the item, composes it, and then listens to the
 * appearance, so that each later change composes the same doll again. Compose reads the
 * appearance, item and preview from fields, so it needs SetData to have filled them.
 */
using Common.Avatar;

namespace Common.Equipment;

/// <summary>Shows an item as a small doll that wears it, in the player's own looks.</summary>
public sealed class EquipmentIconView : Component
{
    public List<EquipmentIconPreviewConfig> previewsConfig = [];
    public SceneObject previewContainer = null!;

    private SceneObject? preview;
    private AvatarAppearanceData? appearanceData;
    private EquipmentData? equipmentData;

    public void SetData(AvatarAppearanceData appearance, EquipmentData equipment)
    {
        // Without this the former appearance would go on calling Compose, and setting the same one
        // twice would compose twice per change.
        appearanceData?.Changed -= Compose;
        preview?.Destroy();
        (appearanceData, equipmentData) = (appearance, equipment);
        preview = ChoosePreview(appearance.gender, equipment).prefab.Copy(previewContainer);
        Compose();
        appearance.Changed += Compose;
    }

    protected override void OnDestroy() => appearanceData?.Changed -= Compose;

    private EquipmentIconPreviewConfig ChoosePreview(AvatarGenderId gender, EquipmentData equipment)
    {
        var fitting = previewsConfig.FindAll(config => config.equipmentType == equipment.type);
        // Weapon type counts only when no preview for this equipment type has the gender; failing
        // both, the first in the list is used.
        return fitting.Find(config => config.avatarGenderId == gender)
            ?? fitting.Find(config => config.weaponType == equipment.weaponType)
            ?? fitting.FirstOrDefault()
            ?? throw new InvalidOperationException($"There is no preview doll for {equipment.type}.");
    }

    private void Compose() => preview!.GetInChildren<AvatarComposer>()!.Compose(appearanceData!, [equipmentData!.apparelData]);

    public sealed class EquipmentIconPreviewConfig
    {
        public EquipmentTypeId equipmentType;
        public AvatarGenderId avatarGenderId;
        public WeaponTypeId weaponType;

        /// <summary>A doll with a composer somewhere in its tree.</summary>
        public SceneObject prefab = null!;
    }
}
