namespace CurrentGame.Save;

/// <summary>The versions that decide whether a saved location needs repairs.</summary>
public static class FixManager
{
    public const FixVersion wipeSaveVersion = FixVersion.NewPve;

    /// <summary>Stamped into a location once it has been set up.</summary>
    public const FixVersion fixVersion = FixVersion.ArenaAndPve5d1Fix;

    public enum FixVersion
    {
        NewPve = 36,
        ZoneSpawnAndDungeonReplace = 50,
        ArenaAndPve5d1Fix = 52,
    }

    public static bool IsLesser(FixVersion version, FixVersion requiredFixVersion) => IsLesser((int)version, requiredFixVersion);

    public static bool IsLesser(int version, FixVersion requiredFixVersion) =>
        GameSettings.ForceFixVersion || version < (int)requiredFixVersion;
}
