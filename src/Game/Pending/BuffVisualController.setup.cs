/*
 * RecalcBuffVisuals returns at once, so no visual changes.
 */
namespace BattleSystem.Presentation;

public partial class BuffVisualController : Component
{
    public void RecalcBuffVisuals() { }
}
