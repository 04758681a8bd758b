namespace CurrentGame.UI.Notices;

/// <summary>A message after which the game can only end.</summary>
public sealed class ForceQuitWindow : BasePopup
{
    public void SetData(string message)
    {
        SetData(message, Localizer.Translate("UI/ok"), null);
        SetData(null, GameSettings.IsPC, false);
        closeable = false;
    }

    public override void OnCloseClick() => App.Quit();
}
