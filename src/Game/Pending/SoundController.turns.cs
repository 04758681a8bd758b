/*
 * Plays a given clip at a place and volume, where PlaySound takes only an id.
 */
namespace CurrentGame.Sounds;

public partial class SoundController
{
    public void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume) { }
}
