/*
 * Initialize and OnPlayerClick both return at once without any effect.
 */
namespace CurrentGame.UI;

public partial class ArenaUI : Component
{
    public void Initialize() { }
    public void OnPlayerClick() { }
}
