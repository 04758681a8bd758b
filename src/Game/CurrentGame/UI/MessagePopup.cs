namespace CurrentGame.UI;

/// <summary>A text that can be closed in every way.</summary>
public sealed class MessagePopup : BaseWindow
{
    public Label text = null!;

    public void SetData(string popupText, Action? onClose)
    {
        SetData(onClose, true, true);
        text.Text = popupText;
    }
}
