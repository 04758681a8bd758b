/*
 * Builds battle records and obstacle layouts from sheets whose records run over several rows. Both
 * parsers start with one blank record and write cells into the last entry of their list; a real
 * name opens a new entry once the last one is filled. Units work alike: a position cell appends
 * one, and the artefact, perk and kingdom cells that follow go to that last unit.
 */
namespace BattleSystem.Config;

// In these two sheets a record spans several rows: the first carries its name, the others an "x" in its place.
public static partial class SheetParser
{
    private const int ShortestLayout = 3;

    /// <summary>
    /// The keys also decide which titles ParseBattles reads, so an entry here is enough to admit a
    /// column.
    /// </summary>
    private static readonly Dictionary<string, Action<FormatBattles, Cell>> BattleColumns = new()
    {
        ["NAME"] = (battle, cell) => battle.battleName = cell.Text,
        ["LEVELREF"] = (battle, cell) => battle.levelRef = cell.Text,
        ["BACKG"] = (battle, cell) => battle.bgNum = cell.Int,
        ["TMXOVER"] = (battle, cell) => battle.overTmx = cell.Text,
        ["MAPPOS"] = (battle, cell) => battle.mapPosition = ReadPoint(cell.Split('#', atLeast: 2)),
        ["HERO-LEVEL-POSITION"] = (battle, cell) => AddUnit(battle.heroes, cell),
        ["HERO-ARTEFACT"] = (battle, cell) => SetLast(battle.heroes.heroArtefacts, SplitHeroArtefacts(cell.Text)),
        ["HERO-PERKS"] = (battle, cell) => SetLast(battle.heroes.heroPerks, cell.Text.Split(',')),
        ["HERO-KINGDOM"] = (battle, cell) => SetLast(battle.heroes.heroKingdomBonus, cell.Split(',').Select(level => level.Int)),
        ["ENEMY-LEVEL-POSITION"] = (battle, cell) => AddUnit(battle.enemies, cell),
        ["ENEMY-ARTEFACT"] = (battle, cell) => SetLast(battle.enemies.heroArtefacts, cell.Text.Split(',')),
        ["ENEMY-PERKS"] = (battle, cell) => SetLast(battle.enemies.heroPerks, cell.Text.Split(',')),
        ["ENEMY-KINGDOM"] = (battle, cell) => SetLast(battle.enemies.heroKingdomBonus, cell.Split(',').Select(level => level.Int)),
    };

    public static List<FormatBattles> ParseBattles(string text)
    {
        // Without this, empty text would yield the blank starting battle instead of an empty list.
        if (Sheet.Lines(text).Count == 0)
            return [];

        List<FormatBattles> battles = [new()];
        foreach (var cell in Sheet.Rows(text, AdminTypes.Battles, BattleColumns.ContainsKey).SelectMany(row => row))
        {
            if (!cell.HasValue)
                continue;
            // The names A, x, B give two battles: A fills the blank one, x is skipped above, B
            // opens the second. NAME must precede the row's other cells, or those would land in
            // the battle before.
            if (cell.Column == "NAME" && battles[^1].battleName != "")
                battles.Add(new FormatBattles());
            BattleColumns[cell.Column](battles[^1], cell);
        }
        return battles;
    }

    public static List<FormatLevel> ParseLevels(string text)
    {
        List<FormatLevel> layouts = [new()];
        foreach (var row in Sheet.Rows(text, AdminTypes.Levels, title => title is "NAME" or "VALUE" or "ADDS"))
            ReadLayoutRow(row, layouts);

        // Drops the starting blank when no row has given it obstacles.
        if (layouts[^1].obstacles == "")
            layouts.RemoveAt(layouts.Count - 1);
        return layouts;
    }

    private static void ReadLayoutRow(List<Cell> row, List<FormatLevel> layouts)
    {
        // Settled before the loop, so that VALUE and ADDS are appended or replaced alike wherever
        // the NAME cell stands.
        var continues = row.Exists(cell => cell.Column == "NAME" && !cell.HasValue);
        foreach (var cell in row)
        {
            var layout = layouts[^1];
            switch (cell.Column)
            {
                case "NAME" when cell.HasValue:
                    // With fewer than three characters of obstacles the last layout is not closed
                    // yet, and the new name takes it over.
                    if (layout.obstacles.Length >= ShortestLayout)
                        layouts.Add(layout = new FormatLevel());
                    layout.id = cell.Text;
                    break;
                case "VALUE":
                    layout.obstacles = continues ? $"{layout.obstacles}\n{cell.Text}" : cell.Text;
                    break;
                case "ADDS":
                    layout.adds = continues ? $"{layout.adds}\n{cell.Text}" : cell.Text;
                    break;
            }
        }
    }

    private static void AddUnit(UnoTeam team, Cell cell)
    {
        // "knight,3,2,5" becomes a knight of level 3 at (2, 5).
        var pieces = cell.Split(',', atLeast: 4);
        team.AddUnit(pieces[0].Text, pieces[1].Int, ReadPoint(pieces[2..]));
    }

    private static Vector2 ReadPoint(Cell[] coordinates) => new(coordinates[0].Float, coordinates[1].Float);

    // An artefact may carry stats in braces, and those contain commas.
    private static string[] SplitHeroArtefacts(string text) => text.Split(text.Contains('{') || text.Contains('#') ? '#' : ',');

    private static void SetLast<T>(List<List<T>> perUnit, IEnumerable<T> values)
    {
        // Replaces the list of the last unit; values that come before any unit are dropped.
        if (perUnit.Count > 0)
            perUnit[^1] = [.. values];
    }
}
