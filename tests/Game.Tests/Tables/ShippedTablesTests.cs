/*
 * Guards the links between the shipped tables: skills, units, artefacts, battles, levels and
 * online opponents refer to each other by name, and a misspelled name would otherwise show up only
 * in play. The constructor parses the skills and units, which serve as the reference for the other
 * tables. Each test walks one group of tables and passes the names it finds to AssertSkill or
 * AssertUnit.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace GameTests.Tables;

/// <summary>Reads the shipped battle tables with the game's own parsers and follows the names in them.</summary>
public sealed class ShippedTablesTests : Testing.SceneTest
{
    /// <summary>
    /// With this setting a JSON field that has no matching member throws, so a misspelled field
    /// name fails the test instead of being dropped silently.
    /// </summary>
    private static readonly JsonSerializerSettings Strict = new() { MissingMemberHandling = MissingMemberHandling.Error };

    private readonly List<FormatSkill> skills;
    private readonly List<FormatHero> units;

    public ShippedTablesTests()
    {
        skills = SheetParser.ParseSkills(Table("Skills"));
        units = SheetParser.ParseHeroes(Table("Heroes"));
    }

    [Fact]
    public void SkillRecordsUseOnlyKnownFieldsAndLinkToKnownSkills()
    {
        Assert.NotEmpty(skills);
        foreach (var row in skills)
        {
            var skill = JsonConvert.DeserializeObject<Skillo>(row.skillJson, Strict)!;
            var payload = skill.projectile;
            Assert.Equal(row.skillName, skill.skillName);

            string[] links =
            [
                .. skill.alsoCast, .. payload.additionalEffects, .. payload.castOnNonUlt, .. payload.castOnUlt, .. payload.castOnKill,
                .. payload.castOnReceiveDmg, .. payload.castOnHPloss, .. payload.castOnNround, .. payload.castOnEveryRound,
            ];
            // A link may carry a part before a comma and parameters after #. The name is the piece
            // between them: "x,echo#150#2" gives "echo".
            Assert.All(links, link => AssertSkill(link.Split(',')[^1].Split('#')[0]));
            // An empty summon means that the skill summons nothing, so there is no unit to look
            // up.
            if (payload.summon != "")
            {
                AssertUnit(payload.summon, payload.summonLevel);
            }
        }
    }

    [Fact]
    public void UnitsArtifactsAndSynergiesNameKnownSkills()
    {
        // Artefacts, synergy bonuses and extra effects all point into the skill table, so one
        // lookup serves them all. For an extra effect both its conditions and its end effect are
        // checked.
        string[] names =
        [
            .. units.SelectMany(unit => new[] { unit.skillBasic, unit.skillUltimate }),
            .. SheetParser.ParseArtefacts(Table("Artefacts")).Select(artefact => artefact.skill),
            .. SheetParser.ParseOriginNClassBonuses(Table("OriginNClassBonuses")).Select(bonus => bonus.skill),
            .. SheetParser.ParseExtraEffects(Table("ExtraEffects")).SelectMany(rule => rule.artConditions.Append(rule.endEffect)),
        ];
        Assert.All(names, AssertSkill);
    }

    [Fact]
    public void BattlesPutKnownUnitsOnFreeCells()
    {
        // The obstacle text has one line per X and one character per Y, and 0 marks a free cell. A
        // unit at (2, 3) therefore needs a 0 as the fourth character of the third line.
        var fields = SheetParser.ParseLevels(Table("Levels")).ToDictionary(level => level.id, level => level.obstacles.Split('\n'));
        Assert.All(SheetParser.ParseBattles(Table("Battles")), battle =>
        {
            Assert.NotEmpty(battle.enemies.heroLevelPosition);
            // Both sides are joined before the check, so a hero and an enemy can't share a cell
            // either.
            var placed = battle.heroes.heroLevelPosition.Concat(battle.enemies.heroLevelPosition).ToList();
            Assert.Distinct(placed.Select(unit => unit.pos));
            foreach (var (id, level, position, _) in placed)
            {
                AssertUnit(id, level);
                Assert.Equal('0', fields[battle.levelRef][(int)position.X][(int)position.Y]);
            }

            Assert.All(battle.enemies.heroArtefacts.SelectMany(worn => worn), AssertSkill);
        });
    }

    [Fact]
    public void OpponentPoolCoversEveryStageAndRankWithKnownNames()
    {
        // The file holds one JSON object per line.
        var pool = Content.Text("Online/Opponents")!.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(JObject.Parse).ToList();
        // Pairs of battle name and rank are counted once each, so several teams may share a pair,
        // but all 150 must occur.
        Assert.Equal(15 * 10, pool.DistinctBy(team => ((string?)team["BattleName"], (int?)team["Rang"])).Count());
        foreach (var team in pool)
        {
            // Each text is id#level#position. The position is only compared as text, to keep two
            // heroes off one cell.
            var heroes = Texts(team, "HeroLevelPosition").Select(text => text.Split('#')).ToList();
            var worn = Texts(team, "HeroArtefacts");
            // Artefacts are matched to heroes by index, so a hero without any still needs an
            // entry, which may be empty.
            Assert.Equal(heroes.Count, worn.Count);
            Assert.Distinct(heroes.Select(parts => parts[2]));
            Assert.All(heroes, parts => AssertUnit(parts[0], int.Parse(parts[1], CultureInfo.InvariantCulture)));
            Assert.All(worn.SelectMany(text => text.Split('#', StringSplitOptions.RemoveEmptyEntries)), AssertSkill);
            Assert.All(Texts(team, "HeroPerks"), AssertSkill);
        }
    }

    private static string Table(string name) => Content.Text($"Tables/{name}")!;

    /// <summary>
    /// A missing key throws here, which fails the test that asked for it.
    /// </summary>
    private static List<string> Texts(JObject team, string key) => team[key]!.ToObject<List<string>>()!;

    private void AssertSkill(string name) => Assert.True(skills.Exists(row => row.skillName == name), $"No skill is named {name}");

    /// <summary>
    /// A unit is known by its id and level together; the same id at a level without a row fails.
    /// </summary>
    private void AssertUnit(string id, int level) =>
        Assert.True(units.Exists(row => row.monsterName == id && row.level == level), $"No unit {id} of level {level}");
}
