/*
 * Sets the auto-merge button's state from a flag that the caller passes in.
 */
namespace CurrentGame.UI;

public partial class MergeUI
{
    public void SetAutoMergeButton(bool on) { }
}
