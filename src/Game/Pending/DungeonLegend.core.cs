/*
 * ApplyUpgradeParams leaves the given object unchanged; the static instance must be assigned
 * before use.
 */
namespace BattleSystem.Battlefield;

public partial class DungeonLegend : Component
{
    public static DungeonLegend instance = null!;

    public void ApplyUpgradeParams(SceneObject mons, char ff, EnemyUpgrades? exactUpgrade = null)
    {
    }
}
