namespace CurrentGame.UI;

public partial class CcpaPopup : BaseWindow
{
}
