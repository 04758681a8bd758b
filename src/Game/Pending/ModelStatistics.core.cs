/*
 * Answers stat and upgrade queries through a shared instance, null until assigned; a unit's
 * upgrades may be null.
 */
namespace BattleSystem.Stats;

public partial class ModelStatistics : Component
{
    public static ModelStatistics instance = null!;

    public int GetStatValue(string key) => 0;

    public FullPars? GetMeUpgrades(string unitName) => null;
}
