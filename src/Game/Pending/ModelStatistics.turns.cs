/*
 * Collects round statistics as plain objects, so a reader must cast each entry.
 */
namespace BattleSystem.Stats;

public partial class ModelStatistics
{
    public List<object> battleStatsRound = [];
}
