using Common.Avatar;
using Common.Configs;
using Common.Stats;

namespace Common.Equipment;

public enum EquipmentTypeId { Weapon, Jacket, Pants, Gloves, Boots }

public enum WeaponTypeId { None, OneHand, Dual, OneHandShield, TwoHand }

public sealed class EquipmentConfig : BaseConfig<EquipmentData, int>;

/// <summary>Something to wear or wield: its stats, and the apparel that it puts on the doll.</summary>
public sealed class EquipmentData : BaseData<int>
{
    public string name = "";
    public EquipmentTypeId type;
    public WeaponTypeId weaponType;
    public int level;
    public int quality;
    public StatsData stats = new();
    public AvatarApparelConfig apparelConfig = new();

    public AvatarApparelData apparelData => apparelConfig.data;
}
