/*
 * Links a display component to its item, which is null when none is assigned.
 */
namespace BattleSystem.Hud;

public partial class ViewItem : Component
{
    public Itemo? item;
}
