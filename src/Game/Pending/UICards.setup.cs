/*
 * Handles card release and scrolling through an instance, null until assigned; the last arrow may
 * be null.
 */
namespace BattleSystem.Hud;

public partial class UICards : Component
{
    public static UICards instance = null!;
    public void Released() { }
    public void HandleScrollRect(Vector3 position, SceneObject cancelLo, SceneObject cancelHi, SceneObject? lastArrow) { }
}
