/*
 * Checks the battle tables and the pool of arena opponents against each other, the pictures and
 * the terms. CheckBattleTables runs it all, first requiring filled cells and then taking the
 * tables in turn. CheckFields must come before CheckBattles, because it gathers in fields the
 * lines on which the battles' places are looked up. In Levels and Battles a NAME of "x" marks a
 * row that continues the entry above it.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace GameTests.Shipped;

// The battle tables but for Skills, and the opponent pool.
internal sealed partial class ContentCheck
{
    private const int ArenaStages = 15;
    /// <summary>
    /// Ranks count from 0, hence one more than the highest.
    /// </summary>
    private const int Ranks = Backend.ArenaRule.HighestRank + 1;

    /// <summary>
    /// Read as fields[name][line][column], where '0' is an open cell.
    /// </summary>
    private readonly Dictionary<string, List<string>> fields = [];

    private void CheckBattleTables()
    {
        foreach (var table in Content.List("Tables").Select(Path.GetFileName).Where(name => name != "Skills"))
            Table(table!).ForEach(Filled);
        Table("Heroes").ForEach(CheckUnit);
        Table("OriginNClassBonuses").ForEach(CheckSynergy);
        CheckArtefacts();
        CheckFields();
        CheckBattles();
        CheckParameters();
        CheckRanks();
        CheckOpponents();
    }

    private void CheckUnit(ContentRow unit)
    {
        var id = unit["NAME"];
        // An id may not contain any of these four words, so "wallace" is refused.
        Require(id, Regex.IsMatch(id, "^[a-z]+$") && !Regex.IsMatch(id, "wall|kesh|floor|dragon"), "is not fit for a unit's id");
        Require(id, !Column("Heroes", "NAME").Any(other => other.Value != id.Value && other.Value.Contains(id)), "lies inside another id");
        // A unit listed in Hero needs a picture for its own level, while another uses that of
        // level 1: at level 3, "mage" needs mage3 in the first case and mage1 in the second.
        FileIn("Art/Units", id.With(id.Value + (Has("Hero", "hero_id", id) ? unit["LEVEL"].Value : "1")));
        FileIn("Art/Misc", unit["FORMATION"]);
        FileIn("Art/Labels", unit["ORIGIN"], unit["CLASS"]);
        Term(unit["DISPLAYNAME_LOC"], unit["DESCRIPTION"]);
        Term(unit["ORIGIN"].With($"Heroes/Origin_{unit["ORIGIN"].Value}"), unit["CLASS"].With($"Heroes/Class_{unit["CLASS"].Value}"));
        Refer("Skills", "NAME", [unit["SKILLBASIC"], unit["SKILLULT"], .. unit["SKILLOTHER"].Split(',')]);
        Require(unit["SKILLBASIC"], unit["SKILLBASIC"].Value.Contains("basic_"), "lacks \"basic_\"");
        Require(unit["SKILLULT"], unit["SKILLULT"].Value.Contains("ult_"), "lacks \"ult_\"");
    }

    private void CheckSynergy(ContentRow bonus)
    {
        var label = bonus["CONDITION"].Split(',')[0];
        Require(bonus["NAME"], Regex.IsMatch(bonus["NAME"], $"^bonus_{label.Value}[1-3]$"), "is not \"bonus_\", its label and a tier");
        Refer("Skills", "NAME", bonus["SKILL"]);
        FileIn("Art/Labels", label, label.With($"{label.Value}_grey"));
        Term(bonus["DESCRIPTION"]);
        // The last character of NAME is the tier. For bonus_knight2, the terms must end in
        // syn_descript, syn_descript2, synergy and syn_2.
        string[] endings = ["syn_descript", "syn_descript2", "synergy", $"syn_{bonus["NAME"].Value[^1]}"];
        Term(endings.Select(ending => bonus["FAIL_LOC"].With(bonus["FAIL_LOC"].Value.Replace("syn_descript", ending))));
        var buildings = Table("StatBuilding").Where(row => row["origin"].Value == label.Value);
        Require(bonus["KINDEX"], buildings.Any(row => row["stat_index"].Number == bonus["KINDEX"].Number), "is not its building's index");
    }

    private void CheckArtefacts()
    {
        foreach (var row in Table("Artefacts"))
            Require(row["SKILL"], row["SKILL"].Value == row["NAME"].Value && Regex.IsMatch(row["NAME"], "^art_"), "is not its art_ name");
        Refer("Skills", "NAME", Column("Artefacts", "SKILL").Concat(Column("ExtraEffects", "EFFECT")));
        Term(Column("Artefacts", "DESCRIPTION"));
        Refer("Artefacts", "NAME", Column("ExtraEffects", "CONDITION").SelectMany(cell => cell.Split(',')));
    }

    private void CheckFields()
    {
        List<string> lines = [];
        foreach (var row in Table("Levels"))
        {
            if (row["NAME"].Value != "x")
                fields[row["NAME"]] = lines = [];
            // The count is still that of the earlier lines, so the second, fourth and sixth lines
            // must end in 1, which closes their eighth cell.
            Require(row["VALUE"], Regex.IsMatch(row["VALUE"], lines.Count % 2 == 0 ? @"^\d{8}$" : @"^\d{7}1$"), "is no line of the field");
            lines.Add(row["VALUE"]);
        }

        // Counted only after the loop, as a field's list grows until the next name.
        foreach (var name in Column("Levels", "NAME").Where(name => name.Value != "x"))
            Require(name, fields[name].Count == 7, "has not seven lines");
    }

    private void CheckBattles()
    {
        List<string>? field = null;
        HashSet<(int, int)> taken = [];
        foreach (var row in Table("Battles"))
        {
            if (row["NAME"].Value != "x")
            {
                Refer("Levels", "NAME", row["LEVELREF"]);
                Require(row["BACKG"], row["BACKG"].Number is >= 0 and <= 8, "is no background");
                Require(row["ENEMY-LEVEL-POSITION"], row["ENEMY-LEVEL-POSITION"].Value != "x", "leaves the battle without enemies");
                (field, taken) = (fields.GetValueOrDefault(row["LEVELREF"]), []);
            }

            // Heroes stand in columns 0 to 3 and enemies in 4 to 7. Both use the same taken set,
            // which is renewed with each battle.
            CheckPlace(row["HERO-LEVEL-POSITION"], firstColumn: 0);
            CheckPlace(row["ENEMY-LEVEL-POSITION"], firstColumn: 4);
            Refer("Artefacts", "NAME", row["ENEMY-ARTEFACT"].Split(','));
        }

        void CheckPlace(ContentCell place, int firstColumn)
        {
            if (place.Split(',') is not [var id, var level, { Number: var line }, { Number: var column }])
            {
                // An "x" leaves this side of the row empty.
                Require(place, place.Value == "x", "is not id,level,row,column");
                return;
            }

            CheckUnitExists(id, level);
            // Without a known field only the side and the doubling are checked, as Refer has
            // already looked at LEVELREF. Outside the field ElementAtOrDefault gives null or '\0',
            // so the place is reported and nothing throws.
            var isOpen = field is null || field.ElementAtOrDefault(line)?.ElementAtOrDefault(column) == '0';
            Require(place, isOpen && column - firstColumn is >= 0 and < 4 && taken.Add((line, column)), "is no free cell of its side");
        }
    }

    private void CheckUnitExists(ContentCell id, ContentCell level) => Require(
        id, Table("Heroes").Exists(row => row["NAME"].Value == id.Value && row["LEVEL"].Value == level.Value),
        $"is no unit of level {level.Value}");

    private void CheckParameters()
    {
        foreach (var row in Table("MetaConfig").Concat(Table("APve")))
        {
            var (name, entries) = (row["PARAM"].Value, row["STRINGVALUE"].Split(','));
            // A parameter is either a number or a list: a VALUE of 5 beside "a,b" is refused.
            Require(row["VALUE"], entries.Length == 0 || row["VALUE"].Number == 0, "must be 0 beside a text");
            // The first pattern that fits the name decides what its entries must be. An unknown
            // item gives null here, which is not 1, so it is reported too.
            if (name.Contains("hestLoot"))
                Array.ForEach(entries, item => Require(item, Item(item)?["size"].Number == 1, "is no item of one cell"));
            else if (name.StartsWith("shuffle_bg", StringComparison.Ordinal))
                Refer("Levels", "NAME", entries);
            else if (Regex.IsMatch(name, "_(player|enemy)$"))
                Refer("Perk", "id", entries);
            else if (Regex.IsMatch(name, "_carry$"))
                Refer("Hero", "hero_id", entries);
        }

        Unique(Column("MetaConfig", "PARAM"));
        Unique(Column("APve", "PARAM"));
    }

    private void CheckRanks()
    {
        foreach (var (index, rank) in Table("Arena").Index())
        {
            // The table's length is tested with each row, so a wrong length is reported on all of
            // them.
            Require(rank["RANG"], rank["RANG"].Number == index && Table("Arena").Count == Ranks, $"breaks the run from 0 to {Backend.ArenaRule.HighestRank}");
            Term(rank["NAME"].With($"UI/{rank["NAME"].Value}"));
            FileIn("Art/Ranks", rank["NAME"]);
        }
    }

    private void CheckOpponents()
    {
        var pool = ContentRow.Lines("Online/Opponents")
            .Select((line, index) => ContentRow.OfJson($"Online/Opponents.txt, row {index + 1}", JObject.Parse(line))).ToList();
        pool.ForEach(CheckOpponent);
        // GroupBy keeps the order of the lines, so each group lists its draws as they stand in the
        // pool.
        var draws = pool.GroupBy(team => (team["BattleName"].Value, team["Rang"].Value), team => team["Rando"]).ToList();
        // A gap has no row of its own, so the last row carries the report.
        Require(pool[^1]["BattleName"], draws.Count == ArenaStages * Ranks, "ends a pool that lacks a stage or rank");
        // Texts are compared by character code, so "10" after "9" fails, and so do equal
        // neighbours.
        foreach (var (earlier, later) in draws.SelectMany(draw => draw.Zip(draw.Skip(1))))
            Require(later, string.CompareOrdinal(earlier, later) < 0, "does not ascend, so the team is never drawn");
    }

    private void CheckOpponent(ContentRow team)
    {
        var units = team["HeroLevelPosition"].Split(';').Select(unit => unit.Split('#')).ToList();
        foreach (var parts in units)
        {
            CheckUnitExists(parts[0], parts[1]);
            // In "mage#2#1,4" the third part is the place, here row 1, column 4, on a side of
            // three rows by seven columns.
            Require(parts[2], Regex.IsMatch(parts[2], "^[0-2],[0-6]$"), "is off the player's side");
        }

        Unique(units.Select(parts => parts[2]));
        // Splitting the plain string keeps blanks, so a unit without artefacts still holds its
        // place: "art_a;;art_b" counts as three.
        Require(team["HeroArtefacts"], team["HeroArtefacts"].Value.Split(';').Length == units.Count, "has not one text for each unit");
        Refer("Artefacts", "NAME", team["HeroArtefacts"].Split(';', '#'));
        Refer("Skills", "NAME", team["HeroPerks"].Split(';').Concat(team["HeroSyn"].Split(';')));
        Refer("Battles", "NAME", team["BattleName"]);
        Refer("Hero", "hero_id", team["MainCarry"]);
        Refer("Levels", "NAME", team["ObstaclID"]);
        FileIn("Art/Units", team["Ava"]);
    }
}
