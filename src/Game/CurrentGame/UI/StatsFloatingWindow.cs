namespace CurrentGame.UI;

/// <summary>The tooltip that names a unit's stats.</summary>
public sealed class StatsFloatingWindow : FloatingBaseWindow
{
    public HeroStatsPanel heroStatsPanel = null!;

    public void SetData(MonsterParams mon) => heroStatsPanel.SetData(mon);
}
