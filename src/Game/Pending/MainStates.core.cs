/*
 * Gives battle code a shared place to call Save; the instance starts null and must be assigned
 * first.
 */
namespace BattleSystem.Simulation;

public partial class MainStates : Component
{
    public static MainStates instance = null!;

    public void Save()
    {
    }
}
