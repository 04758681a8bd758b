/*
 * Switches the parts of the merge screen on and off by a flag; the left perk panel starts null and
 * needs assigning.
 */
namespace CurrentGame.UI;

public partial class MergeUI : Component
{
    public void Initialize() { }
    public PerkListPanel perkListPanelLeft = null!;
    /// <summary>
    /// Null is allowed, for when there is no item to describe.
    /// </summary>
    public void ShowItemInfo(MergeItemView? item) { }
    public void ShowHelp(bool show) { }
    public void ShowOptions(bool show) { }
    public void SetArenaUI(bool show) { }
    public void SetPveUI(bool show) { }
}
