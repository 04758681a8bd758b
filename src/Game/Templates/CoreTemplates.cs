/*
 * Builds the scene's root services and feeds them their text tables and loot data.
 * BeginReadingTables can run ahead of Core: it holds the built-in battle tables in BuiltIn, and
 * BattleTables takes them from there when Core is built. Whether AppSettings.TablesAddress is set
 * decides between a loader that downloads and one that uses the built-in copies. Missing text or a
 * missing sheet number stops the start with a StartupException.
 */
using System.Globalization;
using CurrentGame.Configuration;

namespace Templates;

/// <summary>The services that everything else in the scene stands on.</summary>
public static class CoreTemplates
{
    /// <summary>
    /// The event bus, the timers, the named art, the battle tables and their database. It comes first in its scene and is never
    /// switched off. The built-in tables are ready one frame later.
    /// </summary>
    public static SceneObject Core() => new("Core")
    {
        new EventManager(),
        new FunctionTimer(),
        UpgradeTables(),
        ResourceTemplates.Registry(),
        BattleTables(),
        Database(),
    };

    /// <summary>
    /// The class tables keep the order of ConfigConfig.prefs, so a position in one list matches the
    /// same position in the other.
    /// </summary>
    private static ConfigConfig UpgradeTables() => new()
    {
        lvlCostsText = Text("Stats/LevelCosts"),
        perkCostsText = Text("Stats/StarCosts"),
        allStatsText = [.. ConfigConfig.prefs.Select(unitClass => Text($"Stats/{unitClass}"))],
    };

    private static readonly Early<List<UnoCon>> BuiltIn = new();

    /// <summary>
    /// Drops the held tables on a reset, so that a list from before it is not taken afterwards. The
    /// field above is initialised before this constructor's body runs.
    /// </summary>
    static CoreTemplates() => Runtime.OnReset(BuiltIn.Drop);

    /// <summary>Reads the built-in battle tables, and has those that the loader will not download parsed on other threads.</summary>
    public static void BeginReadingTables()
    {
        var tables = BuiltInTables();
        BuiltIn.Hold(tables);
        // With an address set the loader gets no localConfigs, so parsing the built-in copies
        // ahead is left out.
        if (!AppSettings.TablesAddress.IsSet)
            tables.ForEach(table => ConfigLoader.ParseAhead(table.aa, table.what));
    }

    private static List<UnoCon> BuiltInTables() => [.. ConfigLoader.FetchOrder.Select(table => new UnoCon(table, Text($"Tables/{table}")))];

    private static ConfigLoader BattleTables()
    {
        // Takes the list that BeginReadingTables held, with BuiltInTables passed along as the way
        // to make one.
        var builtIn = BuiltIn.Take(BuiltInTables);
        return AppSettings.TablesAddress.IsSet
            ? new ConfigLoader { iniConfs = builtIn, documentAddress = AppSettings.TablesAddress.Value, sheetNumbers = SheetNumbers() }
            : new ConfigLoader { iniConfs = builtIn, localConfigs = builtIn.ConvertAll(copy => copy.what) };
    }

    private static Dictionary<AdminTypes, long> SheetNumbers()
    {
        var setting = AppSettings.TablesSheets;
        // The setting reads like "A=0, B=12", with spaces trimmed around names and numbers. Names
        // must match the enum's exactly, and unknown names are ignored. Of two entries for one
        // table the first counts, even if its number is unreadable. An entry with no "=" or more
        // than one fails the pattern below and throws, as a missing one does.
        var entries = setting.Value.Split(',').Select(entry => entry.Split('=', StringSplitOptions.TrimEntries)).ToList();
        return ConfigLoader.FetchOrder.ToDictionary(table => table, table =>
            entries.Find(entry => entry[0] == table.ToString()) is [_, var text]
            && long.TryParse(text, CultureInfo.InvariantCulture, out var number)
                ? number
                : throw new StartupException($"The setting {setting.Name} needs a sheet number for {table}, such as {table}=0."));
    }

    private static SceneObject Database()
    {
        // The same object is both referenced by DatabaseItems and added as its sibling, so the
        // reference points at the sets that are in the scene.
        var sets = LootSets();
        return new SceneObject("Database")
        {
            new DatabaseItems
            {
                projectile = new SceneObject("Projectile") { new UnoProjectile() },
                projectileTrail = LootInFlight(),
                allAnim = new SceneObject("Animation") { new Animator() },
                emptySnd = AudioClip.Silence,
                allItems = [Currency("gold", "Gold"), Currency("gem", "Gem")],
                sets = sets,
            },
            sets,
        };
    }

    private static SceneObject LootSets() => new("Sets")
    {
        new ModelSet
        {
            // The item names here must match the ids given to Currency in Database.
            name = "set1",
            items = [new() { item = "gold", weight = 100, amount1 = 1, amount2 = 4 }, new() { group = 1, item = "gem", weight = 5 }],
        },
    };

    private static SceneObject LootInFlight() => new("Loot")
    {
        new SpriteRenderer(),
        new TrailRenderer(),
    };

    private static Itemo Currency(string id, string title) =>
        new() { name = id, humanName = title, maxStack = Inventary.CurrencyStack, icon = Content.Sprite($"Art/Loot/{id}") };

    private static string Text(string path) => Content.Text(path) ?? throw new StartupException($"The game's content lacks {path}.");
}
