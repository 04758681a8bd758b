/*
 * Runs the rounds of a battle and makes the controller reachable through a static instance,
 * together with the current unit and hero, which may both be null.
 */
namespace BattleSystem.Simulation;

public sealed partial class GameController : Component
{
    public static GameController instance = null!;
    public float FINISH_MOVE_MULT = 1;
    public float OVER_PROJ_SPD = -1;
    public float DELAY_MAIN_TARGET_KILL = 1;
    public MonsterParams? curMa;
    public SceneObject? hero;
    public void StopRounds() { }
    public void SingleIteration() { }
    /// <summary>
    /// The instance is null until a controller is created; with several, the one created last is
    /// the one that stays.
    /// </summary>
    protected override void OnCreate() => instance = this;
}
