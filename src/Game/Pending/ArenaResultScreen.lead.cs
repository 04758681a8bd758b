namespace CurrentGame.UI;

public partial class ArenaResultScreen : Component
{
    public void SetData(Action onOk, int result, int gold, bool rankUp, bool rankDown, string rankName) { }
}
