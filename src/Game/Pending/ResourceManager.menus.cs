/*
 * Loads music and story pictures by turning an id into a content path; both results may be null.
 */
namespace CurrentGame.Merge;

public static partial class ResourceManager
{
    public static AudioClip? GetTrack(string trackId) => Content.Sound($"Music/{trackId}");
    /// <summary>
    /// Takes a story picture's id, not a merge item's: "intro" becomes "StoryImages/intro".
    /// </summary>
    public static Sprite? GetSprite(string spriteId) => Content.Sprite($"StoryImages/{spriteId}");
}
