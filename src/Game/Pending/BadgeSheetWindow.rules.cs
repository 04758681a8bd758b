/*
 * SetData ignores useCrown and leaves the window's content unchanged.
 */
namespace CurrentGame.UI;

public partial class BadgeSheetWindow : BaseWindow
{
    public void SetData(bool useCrown) { }
}
