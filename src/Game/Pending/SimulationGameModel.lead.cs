/*
 * Holds the list of levels and prepares battles through an instance that is null until assigned.
 */
namespace BattleSystem.Simulation;

public partial class SimulationGameModel : Component
{
    public static SimulationGameModel instance = null!;
    public List<Levelo> levels = [];
    /// <summary>
    /// The hero team is required, while overObstacles and enemyTeam may be null.
    /// </summary>
    public void PrepareBattle(string battle, UnoTeam heroTeam, bool useCards, int perksMerge, bool eraseHeroField, string? overObstacles, UnoTeam? enemyTeam, int allowedTeamCount, int bgOverride, int overField) { }
}
