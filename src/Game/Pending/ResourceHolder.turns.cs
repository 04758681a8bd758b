/*
 * Holds effects, objects and extra sounds by name; the tables start empty, so indexing an absent
 * name throws.
 */
namespace BattleSystem.Presentation;

public partial class ResourceHolder
{
    public Dictionary<string, SceneObject> projEffects = [];
    public Dictionary<string, SceneObject> miscGo = [];
    public Dictionary<string, AudioClip> extraSounds = [];
    public SceneObject? GetEffect(string name) => null;
}
