using System.Globalization;
using System.Net;
using System.Numerics;
using Backend;

namespace Server;

/// <summary>The server's options, from the command line or from QUORLAN_ variables, with what each does.</summary>
internal sealed class Settings(IConfiguration values)
{
    public const string Loopback = "http://127.0.0.1:5780";

    private const long Megabyte = 1024 * 1024;

    // Highest values: beyond them a limit is no limit, and some would overflow.
    private const int MostPerMinute = 1_000_000;
    private const int MostPerDay = 1_000_000;
    private const long MostMegabytes = 1024 * 1024;
    private const double MostMinutes = 7 * 24 * 60;
    private const double MostDays = 10 * 365;
    private const int MostThreads = 64;

    /// <summary>The slowest that a body may arrive, once its first seconds are over: a game's connection sends far faster.</summary>
    public const int LeastBytesPerSecond = 8 * 1024;

    private const int DefaultConnectionsPerAddress = 128;
    private const int DefaultConnections = 10_000;
    private const int MostConnections = 1_000_000;

    // Files that the process keeps for itself beyond its connections: the store's, the log's, the runtime's; or a quarter of them
    // where it may open few.
    private const int FilesKept = 1024;

    private static readonly ServiceLimits Defaults = new();

    /// <summary>Name, default and meaning, as --help shows them.</summary>
    public static readonly (string Name, string Default, string Meaning)[] All =
    [
        ("listen", Loopback, "address to serve on; plain HTTP, so put a TLS proxy in front before opening it to a network"),
        ("trusted-proxy", "none", "address of that proxy: the limits then count each player by the address it forwards"),
        ("database", "server.db in the folder Quorlan of the user's data",
            "the SQLite file, created when missing; or a PostgreSQL database that several servers share, as Host=...;Database=... or postgres://..."),
        ("migrate-from", "none", "a SQLite file of an older server, copied into the PostgreSQL database at start; only into an empty one"),
        ("pool", "Opponents.txt beside the program", "built-in teams, drawn together with the uploaded ones"),
        ("developer-key", "none", "key for the developers' operations, which are refused without one"),
        ("requests-per-minute", Text(Defaults.RequestsPerMinute), "requests of one player, or of one address for those without an identity"),
        ("requests-per-address-per-minute", Text(Defaults.RequestsPerAddressPerMinute), "requests of all the players of one address together"),
        ("registrations-per-day", Text(Defaults.RegistrationsPerDay), "new guests and new accounts from one address"),
        ("stored-megabytes", Text(Defaults.StoredBytes / Megabyte), "what the documents of one player may take together, their ids counted"),
        ("stored-megabytes-per-address", Text(Defaults.StoredBytesPerAddressPerDay / Megabyte),
            "what the writes from one address may add in a day, over all its players; an IPv6 /64 counts as one address"),
        ("stored-megabytes-per-network", Text(Defaults.StoredBytesPerNetworkPerDay / Megabyte),
            "what the writes from the addresses of one IPv4 /24 or IPv6 /64 may add in a day together"),
        ("stored-megabytes-per-day", Text(Defaults.StoredBytesPerDay / Megabyte),
            "what the writes of all players may add in a day, counted by each server; its last quarter only for addresses that added little"),
        ("corrupted-saves-per-day", Text(Defaults.CorruptedSavesPerDay), "reports of broken saves from one player"),
        ("fight-report-minutes", Text(Defaults.FightReportInterval.TotalMinutes), "time before one player may credit the same team again"),
        ("established-hours", Text(Defaults.EstablishedAfter.TotalHours),
            "time in the arena before a player's fights move other players' teams; what it reports before then counts afterwards"),
        ("battles-to-establish", Text(Defaults.BattlesToEstablish), "battles, each at the pace of the game, that a player fights before then"),
        ("battle-pace-seconds", Text(Defaults.BattlePace.TotalSeconds), "least time between two battles of one player that both count"),
        ("raters-for-rating", Text(Defaults.RatersForRating), "networks (an IPv4 /24, an IPv6 /64) of established players that fight a team before it has a rating"),
        ("token-idle-days", Text(Defaults.TokenIdleTime.TotalDays), "a sign-in that is not used for this long ends, and the player signs in again"),
        ("hashing-threads", $"a quarter of the processors, 1 to 4: here {Defaults.HashingThreads}", "sign-ins whose secrets are checked at the same time"),
        ("connections-per-address", Text(DefaultConnectionsPerAddress), "connections open at once from one address; an IPv6 /64 counts as one"),
        ("connections", $"{Text(DefaultConnections)}, or fewer to stay below the files that the process may open",
            "connections open at once in all; one beyond either bound is answered 503 and closed"),
    ];

    public string Listen => values["listen"] ?? Loopback;

    /// <summary>The proxy whose X-Forwarded-For is believed; none when unset.</summary>
    public IPAddress? TrustedProxy => Text("trusted-proxy") is { } text
        ? IPAddress.TryParse(text, out var address) ? address : throw Refused("trusted-proxy", "an IP address", text)
        : null;

    public string Database => values["database"] ?? Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Quorlan", "server.db");

    /// <summary>The database as the log may name it: without the secret of a connection string.</summary>
    public string DatabaseShown => Store.IsShared(Database) ? "the PostgreSQL database" : Database;

    public string? MigrateFrom => Text("migrate-from");

    public string? Pool => values["pool"];

    public int ConnectionsPerAddress => Math.Max(1, Number("connections-per-address", DefaultConnectionsPerAddress, MostConnections));

    public int ConnectionsInAll => Math.Max(1, Number("connections", DefaultConnections, MostConnections));

    /// <summary>
    /// The bounds on connections in all and on refused ones that are heard out at once: the setting, or less when the files that the
    /// process may open leave no room for them beside the files it keeps for itself. A process at its limit cannot open a file,
    /// a socket or a pipe where the runtime needs one, and the runtime takes that for memory that it has not got.
    /// </summary>
    public static (int InAll, int Refusing) Connections(int wanted, long? openFiles)
    {
        if (openFiles is not { } files)
            return (wanted, global::Server.Connections.MostRefusing);
        var room = Math.Max(files - Math.Min(FilesKept, files / 4), 2);
        var refusing = (int)Math.Clamp(room / 4, 1, global::Server.Connections.MostRefusing);
        return ((int)Math.Clamp(room - refusing, 1, wanted), refusing);
    }

    public string DeveloperKey => values["developer-key"] ?? values["DEVELOPER_KEY"] ?? "";

    /// <summary>A limit that is set to 0 is lifted.</summary>
    public ServiceLimits Limits => new()
    {
        RequestsPerMinute = Number("requests-per-minute", Defaults.RequestsPerMinute, MostPerMinute),
        RequestsPerAddressPerMinute = Number("requests-per-address-per-minute", Defaults.RequestsPerAddressPerMinute, MostPerMinute),
        RegistrationsPerDay = Number("registrations-per-day", Defaults.RegistrationsPerDay, MostPerDay),
        StoredBytes = Number("stored-megabytes", Defaults.StoredBytes / Megabyte, MostMegabytes) * Megabyte,
        StoredBytesPerAddressPerDay =
            Number("stored-megabytes-per-address", Defaults.StoredBytesPerAddressPerDay / Megabyte, MostMegabytes) * Megabyte,
        StoredBytesPerNetworkPerDay =
            Number("stored-megabytes-per-network", Defaults.StoredBytesPerNetworkPerDay / Megabyte, MostMegabytes) * Megabyte,
        StoredBytesPerDay = Number("stored-megabytes-per-day", Defaults.StoredBytesPerDay / Megabyte, MostMegabytes) * Megabyte,
        CorruptedSavesPerDay = Number("corrupted-saves-per-day", Defaults.CorruptedSavesPerDay, MostPerDay),
        FightReportInterval = TimeSpan.FromMinutes(Number("fight-report-minutes", Defaults.FightReportInterval.TotalMinutes, MostMinutes)),
        EstablishedAfter = TimeSpan.FromHours(Number("established-hours", Defaults.EstablishedAfter.TotalHours, MostDays * 24)),
        BattlesToEstablish = Number("battles-to-establish", Defaults.BattlesToEstablish, MostPerDay),
        BattlePace = TimeSpan.FromSeconds(Number("battle-pace-seconds", Defaults.BattlePace.TotalSeconds, MostMinutes * 60)),
        RatersForRating = Number("raters-for-rating", Defaults.RatersForRating, MostPerDay),
        TokenIdleTime = TimeSpan.FromDays(Number("token-idle-days", Defaults.TokenIdleTime.TotalDays, MostDays)),
        HashingThreads = Math.Max(1, Number("hashing-threads", Defaults.HashingThreads, MostThreads)),
    };

    public static string Help() => string.Join(
        '\n',
        [
            "Quorlan's shared back end: the arena's opponents, the highscores and the cloud saves, over HTTP.",
            "",
            "Options (--name value, or the variable QUORLAN_NAME with - written as _):",
            .. All.Select(option => $"  --{option.Name,-26} {option.Meaning}\n  {"",-28} default: {option.Default}"),
        ]);

    /// <summary>Reads every setting once, so that a wrong one stops the start: the reason, or null when all can be used.</summary>
    /// <param name="arguments">The command line, whose names must all be known: a mistyped one would otherwise be ignored.</param>
    public string? Problem(string[] arguments)
    {
        if (arguments.FirstOrDefault(argument => argument.StartsWith("--", StringComparison.Ordinal)
                && !Array.Exists(All, option => argument.Split('=', 2)[0] == $"--{option.Name}")) is { } unknown)
            return $"There is no setting {unknown.Split('=', 2)[0]}; --help lists them.";
        try
        {
            _ = (Limits, TrustedProxy, ConnectionsPerAddress, ConnectionsInAll);
            return !Uri.TryCreate(Listen, UriKind.Absolute, out var listen) || listen.Scheme is not ("http" or "https")
                ? $"--listen needs an address such as {Loopback}, not \"{Listen}\"."
                : Pool is { } pool && !File.Exists(pool) ? $"--pool names no file: \"{pool}\"."
                : MigrateFrom is { } old && !File.Exists(old) ? $"--migrate-from names no file: \"{old}\"."
                : MigrateFrom != null && !Store.IsShared(Database) ? "--migrate-from copies into a PostgreSQL --database only."
                : null;
        }
        catch (ArgumentException refused)
        {
            return refused.Message;
        }
    }

    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);

    private static ArgumentException Refused(string name, string what, string text) => new($"--{name} needs {what}, not \"{text}\".");

    private string? Text(string name) => values[name] ?? values[name.Replace('-', '_')];

    private T Number<T>(string name, T fallback, T highest) where T : struct, INumber<T>
    {
        if (Text(name) is not { } text)
            return fallback;
        return T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && number >= T.Zero && number <= highest
            ? number
            : throw Refused(name, $"a number from 0 to {highest.ToString(null, CultureInfo.InvariantCulture)}", text);
    }
}
