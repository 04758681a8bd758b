/*
 * Gives the hints controller, a plain class in this declaration, its parameterless Initialize.
 */
namespace CurrentGame.Help;

public partial class HintsController
{
    public void Initialize() { }
}
