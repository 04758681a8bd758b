/*
 * Makes the sound controller a component with a parameterless Initialize.
 */
namespace CurrentGame.Sounds;

public partial class SoundController : Component
{
    public void Initialize() { }
}
