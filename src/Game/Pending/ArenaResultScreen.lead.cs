/*
 * SetData neither keeps its arguments nor calls onOk.
 */
namespace CurrentGame.UI;

public partial class ArenaResultScreen : BaseWindow
{
    public void SetData(Action onOk, int result, int gold, bool rankUp, bool rankDown, string rankName) { }
}
