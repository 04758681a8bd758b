/*
 * Supplies sounds, arena ranks and a table of small pictures that starts empty.
 */
namespace BattleSystem.Presentation;

public partial class ResourceHolder
{
    public Dictionary<string, Sprite> miniAvas = [];
    /// <summary>
    /// The name is relative to the sounds folder: "hit" loads "Sounds/hit". The result may be null.
    /// </summary>
    public AudioClip? GetSound(string name) => Content.Sound($"Sounds/{name}");
    public Sprite? GetArenaRank(string name) => null;
}
