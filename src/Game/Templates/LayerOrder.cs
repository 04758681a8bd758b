namespace Templates;

/// <summary>The screen layers, from the bottom up.</summary>
public static class LayerOrder
{
    public const int BattleBars = 10;
    public const int BoardDisplay = 20;
    public const int BattleDisplay = 30;
    public const int Runs = 35;
    public const int Common = 40;
    public const int MainMenu = 50;
    public const int Windows = 60;
    public const int Replays = 65;
    public const int Loading = 70;

    /// <summary>Start-up waits for this popup, so it must be reachable above the loading screen.</summary>
    public const int Consent = 80;
}
