/*
 * Starts the music component and selects ambient sound by a string id.
 */
namespace CurrentGame.Sounds;

public partial class MusicController : Component
{
    public void Initialize() { }
    public void SetAmbient(string id) { }
}
