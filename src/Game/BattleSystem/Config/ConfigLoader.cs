using System.Collections.Concurrent;

namespace BattleSystem.Config;

/// <summary>Fetches the battle tables when its scene starts, keeps their rows, and announces them once all have arrived.</summary>
public sealed partial class ConfigLoader : Component
{
    public static ConfigLoader Instance = null!;

    /// <summary>All tables are parsed and announced.</summary>
    public static bool parseEnded;

    /// <summary>Some table could not be fetched or read, and came from the cache.</summary>
    public static bool wasError;

    // Raised in this order, with the loader's own lists.
    public static Action<List<FormatSkill>>? onSkillsParsed;
    public static Action<List<FormatHero>>? onHeroesParsed;
    public static Action<List<FormatArtefact>>? onArtefactsParsed;
    public static Action<List<FormatBonusOrigins>>? onBonusParsed;
    public static Action<List<FormatBattles>>? onBattlesParsed;
    public static Action<List<FormatLevel>>? onLevelsParsed;
    public static Action? onParseEnded;

    public List<FormatHero> heroes = [];
    public List<FormatArtefact> artefacts = [];
    public List<FormatBonusOrigins> bonuses = [];
    public List<FormatBattles> battles = [];
    public List<FormatSkill> skills = [];
    public List<FormatMeta> metaConf = [];
    public List<FormatMeta> apveConf = [];
    public List<FormatLevel> levels = [];
    public List<FormatExtraEffect> extraEffects = [];
    public List<FormatArena> arenaRangs = [];
    public Dictionary<string, PveObstacles> apveObstacles = [];

    /// <summary>By table, with the text that was parsed.</summary>
    private static readonly ConcurrentDictionary<AdminTypes, Early<Action<ConfigLoader>>> ParsedAhead = [];

    static ConfigLoader() => Runtime.OnReset(() =>
    {
        Clear();
        ParsedAhead.Clear();
        (Instance, parseEnded, wasError, onLevelsParsed) = (null!, false, false, null);
    });

    /// <summary>Drops the handlers of the old scene before the game is reloaded.</summary>
    public static void Clear()
    {
        DropRowHandlers();
        onParseEnded = null;
    }

    /// <summary>A number of the MetaConfig table, or of the APve table when that is named. One that is missing reads as 1.</summary>
    public static float GetMetaParamValue(string nm, AdminTypes confType = AdminTypes.MetaConfig) => FindParameter(nm, confType)?.val ?? 1;

    public static string? GetMetaParamValueString(string nm, AdminTypes confType = AdminTypes.MetaConfig) =>
        FindParameter(nm, confType)?.stringVal;

    /// <summary>The list in the first parameter whose name contains both texts, such as a location and a side.</summary>
    public static List<string> GetAddPerksParamValue(string nm, string tg, AdminTypes confType = AdminTypes.MetaConfig)
    {
        var perks = Parameters(confType).Find(row => row.parName.Contains(nm) && row.parName.Contains(tg))?.stringVal;
        return perks is null or "" or Cell.NoValue ? [] : [.. perks.Split(',')];
    }

    internal static void DropRowHandlers() =>
        (onHeroesParsed, onArtefactsParsed, onBonusParsed, onBattlesParsed, onSkillsParsed) = (null, null, null, null, null);

    private static List<FormatMeta> Parameters(AdminTypes confType) => confType == AdminTypes.APve ? Instance.apveConf : Instance.metaConf;

    // The battle asks every frame, so this allocates nothing.
    private static FormatMeta? FindParameter(string nm, AdminTypes confType)
    {
        foreach (var row in Parameters(confType))
        {
            if (row.parName == nm)
                return row;
        }
        return null;
    }

    /// <summary>
    /// Starts parsing a table on another thread, for the loader to take when it reaches the same text. The built-in tables
    /// take the better part of a tenth of a second to parse, which start-up need not spend on the main thread.
    /// </summary>
    public static void ParseAhead(AdminTypes aType, string text) =>
        ParsedAhead.GetOrAdd(aType, _ => new()).Begin(() => RowsOf(aType, text, readSkills: true), text);

    /// <summary>
    /// A table keeps its rows when the text cannot be read. A copy from the cache must also have every row of the built-in
    /// table: the design data, the maps and the other tables name those rows, and a battle that looks one up in vain cannot be
    /// fought.
    /// </summary>
    private void ReadRows(AdminTypes aType, string text, bool cached)
    {
        var rows = ParsedAhead.TryGetValue(aType, out var ahead) ? ahead.Take(() => RowsOf(aType, text), text) : RowsOf(aType, text);
        if (cached && BuiltIn(aType) is { } builtIn && builtIn != text)
            RequireRowsOf(aType, rows, RowsOf(aType, builtIn));
        rows(this);
    }

    private string? BuiltIn(AdminTypes aType) => iniConfs.Find(table => table.aa == aType) is { what: { } text } ? text : null;

    /// <exception cref="InvalidDataException">A row that the built-in table has is missing.</exception>
    private static void RequireRowsOf(AdminTypes aType, Action<ConfigLoader> rows, Action<ConfigLoader> builtInRows)
    {
        var (read, builtIn) = (new ConfigLoader(), new ConfigLoader());
        rows(read);
        builtInRows(builtIn);
        var missing = RowNames(aType, builtIn).Except(RowNames(aType, read), StringComparer.Ordinal).ToList();
        if (missing.Count > 0)
        {
            var named = string.Join(", ", missing.Take(3).Select(name => $"\"{name}\""));
            throw new InvalidDataException(
                $"Table {aType} lacks {named}{(missing.Count > 3 ? $" and {missing.Count - 3} more" : "")}, which the game names");
        }
    }

    /// <summary>What each row is looked up by.</summary>
    private static IEnumerable<string> RowNames(AdminTypes aType, ConfigLoader loader) => aType switch
    {
        AdminTypes.Heroes => loader.heroes.Select(row => DatabaseItems.TemplateKey(row.monsterName, row.level)),
        AdminTypes.Skills => loader.skills.Select(row => row.skillName),
        AdminTypes.Artefacts => loader.artefacts.Select(row => row.artefactName),
        AdminTypes.OriginNClassBonuses => loader.bonuses.Select(row => row.bonusName),
        AdminTypes.Battles => loader.battles.Select(row => row.battleName),
        AdminTypes.MetaConfig => loader.metaConf.Select(row => row.parName),
        AdminTypes.Levels => loader.levels.Select(row => row.id),
        AdminTypes.ExtraEffects => loader.extraEffects.Select(row => row.id),
        AdminTypes.Arena => loader.arenaRangs.Select(row => row.rangName),
        AdminTypes.APve => loader.apveConf.Select(row => row.parName),
        AdminTypes.APveObstacles => loader.apveObstacles.Keys,
        _ => [],
    };

    /// <summary>Parses on any thread; what it returns puts the rows in place.</summary>
    /// <param name="readSkills">Whether to read each skill's record too, which is most of that table's time.</param>
    private static Action<ConfigLoader> RowsOf(AdminTypes aType, string text, bool readSkills = false) => aType switch
    {
        AdminTypes.Heroes => Keep(SheetParser.ParseHeroes(text), static (loader, rows) => loader.heroes = rows),
        AdminTypes.Skills => Keep(readSkills ? WithSkillsRead(SheetParser.ParseSkills(text)) : SheetParser.ParseSkills(text),
            static (loader, rows) => loader.skills = rows),
        AdminTypes.Artefacts => Keep(SheetParser.ParseArtefacts(text), static (loader, rows) => loader.artefacts = rows),
        AdminTypes.OriginNClassBonuses => Keep(SheetParser.ParseOriginNClassBonuses(text), static (loader, rows) => loader.bonuses = rows),
        AdminTypes.Battles => Keep(SheetParser.ParseBattles(text), static (loader, rows) => loader.battles = rows),
        AdminTypes.MetaConfig => Keep(SheetParser.ParseMeta(text), static (loader, rows) => loader.metaConf = rows),
        AdminTypes.Levels => Keep(SheetParser.ParseLevels(text), static (loader, rows) => loader.levels = rows),
        AdminTypes.ExtraEffects => Keep(SheetParser.ParseExtraEffects(text), static (loader, rows) => loader.extraEffects = rows),
        AdminTypes.Arena => Keep(SheetParser.ParseArena(text), static (loader, rows) => loader.arenaRangs = rows),
        AdminTypes.APve => Keep(SheetParser.ParseAPve(text), static (loader, rows) => loader.apveConf = rows),
        AdminTypes.APveObstacles => Keep(SheetParser.ParseAPveObstacles(text), static (loader, rows) => loader.apveObstacles = rows),
        _ => NoRows,
    };

    private static List<FormatSkill> WithSkillsRead(List<FormatSkill> rows)
    {
        rows.ForEach(row => row.ReadSkillAhead());
        return rows;
    }

    private static void NoRows(ConfigLoader loader)
    {
    }

    private static Action<ConfigLoader> Keep<TRows>(TRows rows, Action<ConfigLoader, TRows> put) => loader => put(loader, rows);

    private void DownloadingFinished()
    {
        Announce(onSkillsParsed, handler => handler(skills));
        Announce(onHeroesParsed, handler => handler(heroes));
        Announce(onArtefactsParsed, handler => handler(artefacts));
        Announce(onBonusParsed, handler => handler(bonuses));
        Announce(onBattlesParsed, handler => handler(battles));
        Announce(onLevelsParsed, handler => handler(levels));
        Announce(onParseEnded, handler => handler());
        parseEnded = true;
    }

    // Start-up waits for parseEnded, so a handler that trips over a row must not keep it from being set.
    private static void Announce<THandler>(THandler? handlers, Action<THandler> call) where THandler : Delegate
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                call(handler);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
