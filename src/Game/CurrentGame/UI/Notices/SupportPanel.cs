namespace CurrentGame.UI.Notices;

/// <summary>What the loading screen offers when a step hangs: the way to the community, and sending in the save.</summary>
public sealed class SupportPanel : Component
{
    public Button discordButton = null!;
    public Button sendDumpButton = null!;
    public Label idText = null!;

    /// <summary>The two lines that support asks for.</summary>
    public static string Identification => $"{App.Version}<br>{FLogin.instance.GetSaveId()}";

    public void SendDump() => FLogin.instance.SendCorruptedSave(FLogin.instance.GetSaveId(), SaveController.GetDump());

    protected override void OnStart()
    {
        discordButton.LinkTo(AppSettings.ChatLink);
        sendDumpButton.Clicked.Add(SendDump);
        idText.Text = Identification;
    }
}
