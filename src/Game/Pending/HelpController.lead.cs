/*
 * Makes the help controller a scene component, with a parameterless Initialize for whoever builds
 * the scene.
 */
namespace CurrentGame.Help;

public partial class HelpController : Component
{
    public void Initialize() { }
}
