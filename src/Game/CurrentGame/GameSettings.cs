namespace CurrentGame;

/// <summary>The edition's flags. The scene sets them, and creation publishes them, so this comes before everything that reads them.</summary>
public sealed class GameSettings : Component
{
    public static Target BuildTarget = Target.stove;
    public static bool EnableCheats;

    /// <summary>Chests also hold the heroes that are not released yet.</summary>
    public static bool Unreleased;

    public static bool SkipPopups;
    public static bool HideHints;

    /// <summary>Repairs every saved location on load, whatever its version.</summary>
    public static bool ForceFixVersion;

    public static bool SkipIntroBattle;

    public Target buildTarget = Target.stove;
    public bool enableCheats;
    public bool unreleased;
    public bool skipPopups;
    public bool hideHints;
    public bool forceFixVersion;
    public bool skipIntroBattle;
    public List<LayerScaler> scalers = [];

    static GameSettings() => Runtime.OnReset(() => new GameSettings().OnCreate());

    public enum Target
    {
        android,
        ios,
        steam,
        stove,
    }

    public static bool IsPC => BuildTarget is Target.steam or Target.stove;

    public static bool IsMobile => BuildTarget is Target.android or Target.ios;

    protected override void OnCreate()
    {
        BuildTarget = buildTarget;
        EnableCheats = enableCheats;
        Unreleased = unreleased;
        SkipPopups = skipPopups;
        HideHints = hideHints;
        ForceFixVersion = forceFixVersion;
        SkipIntroBattle = skipIntroBattle;
        foreach (var scaler in scalers)
            scaler.ReferenceSize = IsPC ? new Vector2(2560, 1440) : new Vector2(1920, 1080);
    }
}
