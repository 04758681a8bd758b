using System.Globalization;
using BattleSystem.Stats;

namespace BattleSystem.Config;

/// <summary>The tables of unit upgrades: what stars are worth to each class, and what levels, stars and slots cost.</summary>
public sealed partial class ConfigConfig : Component
{
    public const int MAX_STAT = 5;

    /// <summary>The classes that have star curves.</summary>
    public static readonly IReadOnlyList<string> prefs = ["Tank", "Mag", "Killer"];

    /// <summary>The factor on health and attack, by rarity.</summary>
    public static readonly IReadOnlyList<float> rarEff = [1, 1, 1, 1, 1.75f, 2, 2.25f];

    /// <summary>The cost of the next slot, by the number of slots owned.</summary>
    public static readonly IReadOnlyList<int> slotCost = [10, 10, 10, 25, 50, 100, 150, 200];

    /// <summary>By class name followed by stat name: the stat's value for 0, 1, 2 ... stars.</summary>
    public static readonly Dictionary<string, List<float>> allStats = [];

    public static readonly List<DubF> lvlCosts = [];
    public static readonly List<DubF> perkCosts = [];

    public string lvlCostsText = "";
    public string perkCostsText = "";

    /// <summary>One text for each class, in the order of <see cref="prefs"/>.</summary>
    public List<string> allStatsText = [];

    private const int FewestCells = 3;

    static ConfigConfig()
    {
        ResetTables();
        Runtime.OnReset(ResetTables);
    }

    public static int GetMeSlotCost() => slotCost[ModelStatistics.instance.GetStatValue("CUR_SLOTS")];

    public static int GetMeLevelByExp(int exp) => 1;

    public static bool HasLevelAfter(int level) => level + 2 < lvlCosts.Count;

    public static bool HasStarAfter(MonsterParams unit) => unit.upgradePars.GetMeStars() + 1 < perkCosts.Count;

    public static List<Bon> GetExpPotionNeededToLevelup(int level) => Cost("exp_potion", lvlCosts[level + 2]);

    /// <summary>The cost of the unit's next star, which does not depend on the level.</summary>
    public static List<Bon> GetMatsStatToLevelup(int level, MonsterParams unit) =>
        Cost(unit.shardsName, perkCosts[unit.upgradePars.GetMeStars() + 1]);

    protected override void OnCreate()
    {
        lvlCosts.AddRange(ReadCosts(lvlCostsText, "LevelCosts"));
        perkCosts.AddRange(ReadCosts(perkCostsText, "StarCosts"));
        foreach (var (unitClass, text) in prefs.Zip(allStatsText))
            ReadCurves(unitClass, text);
    }

    private static void ResetTables()
    {
        allStats.Clear();
        lvlCosts.Clear();
        lvlCosts.AddRange(new DubF(10, 50), new DubF(10, 50));
        perkCosts.Clear();
        perkCosts.Add(new DubF(1, 1));
    }

    private static List<Bon> Cost(string material, DubF row) => [new(material, (int)row.k1), new("gold", (int)row.k2)];

    private static IEnumerable<DubF> ReadCosts(string text, string table) =>
        Rows(text.Replace(";", ""), ',', table).Select(cells => new DubF(cells[1].Int, cells[2].Int));

    private static void ReadCurves(string unitClass, string text)
    {
        foreach (var cells in Rows(text, ';', unitClass))
        {
            var values = cells.Skip(1).Where(cell => cell.Text.Contains(',')).Select(cell => (float)cell.Split(',')[1].Int);
            allStats.TryAdd(unitClass + cells[0].Text, [0, .. values]);
        }
    }

    /// <summary>The rows up to the first short one, which ends a table.</summary>
    private static IEnumerable<Cell[]> Rows(string text, char separator, string table) => Sheet.Lines(text)
        .Select(line => line.Text.Split(separator)
            .Select((value, index) => new Cell(value, table, line.Number, (index + 1).ToString(CultureInfo.InvariantCulture)))
            .ToArray())
        .TakeWhile(cells => cells.Length >= FewestCells);
}
