namespace CurrentGame.UI.Notices;

/// <summary>Asks for consent to analytics during the first start. Only accepting closes it.</summary>
public sealed class CcpaPopup : BaseWindow
{
    public Button acceptButton = null!;
    public Button readButton = null!;

    public void OnAcceptButtonClick()
    {
        Game.FirebaseSaveModel.CCPAAccepted = true;
        Game.FirebaseSaveModel.EEAAccepted = true;
        OnCloseClick();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        acceptButton.Clicked.Add(OnAcceptButtonClick);
        readButton.LinkTo(AppSettings.PrivacyLink);
        SetData(null, false, false);
    }

    /// <summary>Consent is given by a click on it, never by a key that means going back, nor by one pressed for something else.</summary>
    protected override Button? EscapeAnswer() => null;

    protected override Button? ReturnAnswer() => null;
}
