/*
 * Carries a level's name and its integer backId, which starts at 0.
 */
namespace BattleSystem.Simulation;

public partial class Levelo
{
    public string name = "";
    public int backId;
}
