/*
 * Plays a sound chosen by its id, without a position or volume.
 */
namespace CurrentGame.Sounds;

public partial class SoundController
{
    public void PlaySound(string id) { }
}
