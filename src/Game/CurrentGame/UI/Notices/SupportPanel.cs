namespace CurrentGame.UI.Notices;

/// <summary>What the loading screen offers when a step hangs: the way to the community, and sending in the save.</summary>
public sealed class SupportPanel : Component
{
    public Button discordButton = null!;
    public Button sendDumpButton = null!;
    public Label idText = null!;

    /// <summary>The two lines that support asks for, each saying what it is: the save's id is no name of the player's.</summary>
    public static string Identification =>
        $"{Localizer.Translate("UI/support_version", App.Version)}<br>{Localizer.Translate("UI/support_save_id", FLogin.instance.GetSaveId())}";

    public void SendDump() => FLogin.instance.SendCorruptedSave(FLogin.instance.GetSaveId(), SaveController.GetDump());

    protected override void OnStart()
    {
        discordButton.LinkTo(AppSettings.ChatLink);
        sendDumpButton.Clicked.Add(SendDump);
        idText.Text = Identification;
    }
}
