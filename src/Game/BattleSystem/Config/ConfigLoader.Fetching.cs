namespace BattleSystem.Config;

public sealed partial class ConfigLoader
{
    /// <summary>The order in which the tables are asked for, and in which <see cref="localConfigs"/> lists them.</summary>
    public static readonly IReadOnlyList<AdminTypes> FetchOrder =
    [
        AdminTypes.Heroes, AdminTypes.Artefacts, AdminTypes.OriginNClassBonuses, AdminTypes.Skills, AdminTypes.Battles,
        AdminTypes.MetaConfig, AdminTypes.Levels, AdminTypes.ExtraEffects, AdminTypes.Arena, AdminTypes.APve, AdminTypes.APveObstacles,
    ];

    /// <summary>The preference that caches each table's last good text.</summary>
    public static readonly IReadOnlyDictionary<AdminTypes, string> admMapping = new Dictionary<AdminTypes, string>
    {
        [AdminTypes.Heroes] = "config_heroes",
        [AdminTypes.Skills] = "config_skills",
        [AdminTypes.Artefacts] = "config_artefacts",
        [AdminTypes.OriginNClassBonuses] = "config_bonuses",
        [AdminTypes.Battles] = "config_battles",
        [AdminTypes.MetaConfig] = "config_meta",
        [AdminTypes.Levels] = "config_levels",
        [AdminTypes.ExtraEffects] = "config_extra",
        [AdminTypes.Arena] = "config_arena",
        [AdminTypes.APve] = "config_apve",
        [AdminTypes.APveObstacles] = "config_apve_obstacles",
    };

    /// <summary>Texts that are used instead of a download.</summary>
    public List<string> localConfigs = [];

    /// <summary>What the cache is filled with on the very first start.</summary>
    public List<UnoCon> iniConfs = [];

    /// <summary>The address of the published spreadsheet.</summary>
    public string documentAddress = "";

    public Dictionary<AdminTypes, long> sheetNumbers = [];
    public float timeoutSeconds = 9;

    private const string SeededKey = "conf_ini";

    private int downloadCount;
    private int specialCount;

    /// <summary>Fetches and parses one table, falling back to its cached text.</summary>
    /// <param name="waitZero">Begin only when the tables under way are done.</param>
    public IEnumerator<Wait> ParseAdmin(string uri, AdminTypes aType, bool waitZero, string? localConfig)
    {
        if (waitZero)
        {
            specialCount++;
            while (downloadCount > 0)
                yield return Wait.Frame;
        }

        downloadCount++;
        Log.Info($"Trying : {aType}");
        if (localConfig != null)
        {
            yield return Wait.Frame;
            Arrived(waitZero);
            Log.Info($"Received LOCAL: {aType} {localConfig.Length}");
            Receive(aType, Parse(aType, localConfig));
            yield break;
        }

        var request = WebRequest.Get(uri, timeoutSeconds);
        yield return Wait.For(request);
        Arrived(waitZero);
        Receive(aType, request.Error ?? (Sheet.Lines(request.Text).Count == 0 ? "The sheet has no header" : Parse(aType, request.Text)));
    }

    // A table that waited for the others holds the announcement back until its own text is in.
    private void Arrived(bool waitZero)
    {
        if (waitZero)
            specialCount--;
    }

    protected override void OnCreate()
    {
        SeedCache();
        (parseEnded, Instance, wasError) = (false, this, false);
        FetchOrder.For((place, table) =>
            StartRoutine(ParseAdmin(ExportAddress(table), table, waitZero: false, localConfigs.ElementAtOrDefault(place))));
    }

    private void SeedCache()
    {
        if (Preferences.HasKey(SeededKey))
            return;

        foreach (var (table, text) in iniConfs)
            Preferences.SetString(admMapping[table], text);
        Preferences.SetString(SeededKey, "x");
    }

    private string ExportAddress(AdminTypes table) =>
        $"{documentAddress}{(documentAddress.Contains('?') ? '&' : '?')}gid={sheetNumbers.GetValueOrDefault(table)}&single=true&output=tsv";

    private void Receive(AdminTypes aType, string? error)
    {
        if (error != null)
        {
            Log.Error($"Error OF: {error} --- {aType}");
            wasError = true;
            var cached = Preferences.GetString(admMapping[aType]);
            if (Parse(aType, cached, cached: true) is { } cacheError)
            {
                Log.Error($"The cached copy cannot be read either: {cacheError}");
                if (BuiltIn(aType) is { } builtIn && builtIn != cached && Parse(aType, builtIn) is { } builtInError)
                    Log.Error($"Nor can the built-in table: {builtInError}");
            }
        }

        if (--downloadCount == 0 && specialCount == 0)
            DownloadingFinished();
    }

    /// <summary>Takes the rows of a text and caches it; or says what is wrong with it, and changes nothing.</summary>
    private string? Parse(AdminTypes aType, string val, bool cached = false)
    {
        try
        {
            ReadRows(aType, val, cached);
        }
        catch (InvalidDataException exception)
        {
            return exception.Message;
        }

        Preferences.SetString(admMapping[aType], val);
        return null;
    }
}
