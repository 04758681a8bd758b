/*
 * SetData neither keeps its arguments nor calls onOk.
 */
namespace CurrentGame.UI;

public partial class DungeonResultScreen : BaseWindow
{
    public void SetData(Action onOk, int result, int gold, int bronze, Dictionary<string, int> items) { }
}
