/*
 * Initialize has an empty body, so the button gets no setup from it.
 */
namespace CurrentGame.UI;

public partial class DevelopButton : Component
{
    public void Initialize() { }
}
