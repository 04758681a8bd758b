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

    /// <summary>Its way out ends the game, which a key that usually goes back should not do.</summary>
    protected override Button? EscapeAnswer() => null;
}
