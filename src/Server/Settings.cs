using System.Globalization;
using Backend;

namespace Server;

/// <summary>The server's options, from the command line or from QUORLAN_ variables, with what each does.</summary>
internal sealed class Settings(IConfiguration values)
{
    public const string Loopback = "http://127.0.0.1:5780";

    private static readonly ServiceLimits Defaults = new();

    /// <summary>Name, default and meaning, as --help shows them.</summary>
    public static readonly (string Name, string Default, string Meaning)[] All =
    [
        ("listen", Loopback, "address to serve on; plain HTTP, so put a TLS proxy in front before opening it to a network"),
        ("database", "server.db in the folder Quorlan of the user's data", "the SQLite file, created when missing"),
        ("pool", "Opponents.txt beside the program", "built-in teams, drawn together with the uploaded ones"),
        ("developer-key", "none", "key for the developers' operations, which are refused without one"),
        ("requests-per-minute", Text(Defaults.RequestsPerMinute), "requests of one player, or of one address for those without an identity"),
        ("registrations-per-day", Text(Defaults.RegistrationsPerDay), "new guests and new accounts from one address"),
        ("stored-megabytes", Text(Defaults.StoredBytes / Megabyte), "what the documents of one player may take together"),
        ("corrupted-saves-per-day", Text(Defaults.CorruptedSavesPerDay), "reports of broken saves from one player"),
        ("fight-report-minutes", Text(Defaults.FightReportInterval.TotalMinutes), "time before one player may credit the same team again"),
        ("hashing-threads", $"a quarter of the processors, 1 to 4: here {Defaults.HashingThreads}", "sign-ins whose secrets are checked at the same time"),
    ];

    private const long Megabyte = 1024 * 1024;

    public string Listen => values["listen"] ?? Loopback;

    public string? Database => values["database"];

    public string? Pool => values["pool"];

    public string DeveloperKey => values["developer-key"] ?? values["DEVELOPER_KEY"] ?? "";

    /// <summary>A limit that is set to 0 is lifted.</summary>
    public ServiceLimits Limits => new()
    {
        RequestsPerMinute = Number("requests-per-minute", Defaults.RequestsPerMinute),
        RegistrationsPerDay = Number("registrations-per-day", Defaults.RegistrationsPerDay),
        StoredBytes = Number("stored-megabytes", Defaults.StoredBytes / Megabyte) * Megabyte,
        CorruptedSavesPerDay = Number("corrupted-saves-per-day", Defaults.CorruptedSavesPerDay),
        FightReportInterval = TimeSpan.FromMinutes(Number("fight-report-minutes", Defaults.FightReportInterval.TotalMinutes)),
        HashingThreads = Math.Max(1, Number("hashing-threads", Defaults.HashingThreads)),
    };

    public static string Help() => string.Join(
        '\n',
        [
            "Quorlan's shared back end: the arena's opponents, the highscores and the cloud saves, over HTTP.",
            "",
            "Options (--name value, or the variable QUORLAN_NAME with - written as _):",
            .. All.Select(option => $"  --{option.Name,-26} {option.Meaning}\n  {"",-28} default: {option.Default}"),
        ]);

    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);

    private T Number<T>(string name, T fallback) where T : struct, IParsable<T>, IComparable<T>
    {
        var text = values[name] ?? values[name.Replace('-', '_')];
        if (text is null)
            return fallback;
        return T.TryParse(text, CultureInfo.InvariantCulture, out var number) && number.CompareTo(default) >= 0
            ? number
            : throw new ArgumentException($"--{name} needs a number of at least 0, not \"{text}\".");
    }
}
