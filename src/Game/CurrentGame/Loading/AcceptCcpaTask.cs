namespace CurrentGame.Loading;

/// <summary>Obtains the player's consent to analytics. One store collects it itself, so its edition does not ask.</summary>
public sealed class AcceptCcpaTask(float weight) : ALoadingTask(weight)
{
    protected override IEnumerator<Wait> ExecuteAsync()
    {
        var consent = Game.FirebaseSaveModel;
        if (GameSettings.BuildTarget == GameSettings.Target.steam)
            consent.CCPAAccepted = consent.EEAAccepted = true;

        if (!consent.CCPAAccepted || !consent.EEAAccepted)
            Game.UIManager.GetElement<CcpaPopup>("CcpaPopup");
        if (!FrameHasRoom || !(consent.CCPAAccepted || consent.EEAAccepted))
            yield return Wait.Until(() => consent.CCPAAccepted || consent.EEAAccepted);

        AnalyticsService.GrantConsent();
        Game.FirebaseController.LogEventInit(4, "ccpa");
    }
}
