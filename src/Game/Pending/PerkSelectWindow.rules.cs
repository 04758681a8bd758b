/*
 * Fills the perk window from one merge item, which must not be null.
 */
namespace CurrentGame.UI;

public partial class PerkSelectWindow : BaseWindow
{
    public void SetData(MergeItemView item) { }
}
