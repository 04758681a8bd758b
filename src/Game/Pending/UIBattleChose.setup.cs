/*
 * Holds the battle's start button and rounds display; these and the instance start null and must
 * be assigned.
 */
namespace BattleSystem.Hud;

public partial class UIBattleChose : Component
{
    public static UIBattleChose instance = null!;
    public Button startBtn = null!;
    public SceneObject rounds = null!;
    public void SetSpeed() { }
}
