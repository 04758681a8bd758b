/*
 * Looks up pictures by name through a ready-made shared instance; a null result means no picture.
 */
namespace BattleSystem.Presentation;

public partial class ResourceHolder : Component
{
    public static ResourceHolder instance = new();

    public Sprite? GetAva(string name) => null;

    public Sprite? GetSkillAva(string name) => null;
}
