/*
 * Adds lookups for small pictures, labels and stats, which may return null, and for stat colours,
 * which do not.
 */
namespace BattleSystem.Presentation;

public partial class ResourceHolder
{
    public Sprite? GetMiniAva(string name) => null;
    public Sprite? GetLabel(string name) => null;
    public Sprite? GetMisc(string name) => null;
    public Sprite? GetStat(string name) => null;
    /// <summary>
    /// White for each name, so multiplying a picture by it leaves the picture's colours as they
    /// are.
    /// </summary>
    public Color GetStatColor(string name) => Color.White;
}
