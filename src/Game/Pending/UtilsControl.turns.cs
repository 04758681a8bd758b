/*
 * Plays a unit's ultimate and removes a white tint over the time given.
 */
namespace BattleSystem.Presentation;

public sealed partial class UtilsControl
{
    public void DoUlt(SceneObject who) { }
    public void UntintWhite(SceneObject who, float tm) { }
}
