namespace CurrentGame.UI;

public partial class DungeonResultScreen : Component
{
    public void Hide() { }
    public void SetData(Action onOk, int result, int gold, int bronze, Dictionary<string, int> items) { }
}
