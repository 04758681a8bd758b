/*
 * Each test walks through one kind of ability, stages a battle in which the ability has a chance
 * to show, and has Judge compare the outcome with the translated text. Stage prepares the battle
 * twice and fills allies and foes, so it must run before Caster or Judge is used. Judge ends the
 * battle, which clears the way for the next ability. Faults gather in one list over the whole
 * loop, and the closing assertion reports them together.
 */
using System.Text.RegularExpressions;
using GameTests.Battles;

namespace GameTests.Shipped;

/// <summary>Fights a battle for each shipped ability and holds what happens against its English description.</summary>
public sealed partial class DescriptionTests : FightTest
{
    private const int FoeHealth = 20_000;
    private const int Buildings = 16;

    /// <summary>
    /// Indexed by a hero's place in the team, so a team can have six heroes at most. The first cell
    /// is the caster's.
    /// </summary>
    private static readonly Int2[] HeroCells = [new(2, 3), new(2, 2), new(0, 0), new(0, 6), new(0, 2), new(0, 4)];

    /// <summary>A row of four, the first of them beside the caster and its nearest ally.</summary>
    private static readonly Fighter[] Foes = [.. Enumerable.Range(3, 4).Select(column => Unit("skeleton", column, 3, 3))];

    private readonly List<string> faults = [];
    private List<UnitWatch> allies = [];
    private List<UnitWatch> foes = [];

    public DescriptionTests() => LoadBattleScene();

    private static DatabaseItems Database => DatabaseItems.Instance;

    private MonsterParams Caster => allies[0].Unit;

    [Fact]
    public void BasicAttacksDoWhatTheySay()
    {
        // Heroes that share a basic attack are covered by the first row that has it.
        foreach (var row in Database.savedHeroes.DistinctBy(row => row.skillBasic))
        {
            var text = Description(row.skillBasic);
            Stage([Hero(0, row.monsterName, row.level)], text);
            Judge(row.skillBasic, text, rounds: 2);
        }

        AssertNoFaults();
    }

    [Fact]
    public void UltimatesDoWhatTheySay()
    {
        foreach (var row in Database.savedHeroes)
        {
            var text = Description(row.skillUltimate);
            Stage([Hero(0, row.monsterName, row.level), Hero(1, "ram", 3)], text);
            // A full mana bar lets the ultimate come within the three rounds watched. It is filled
            // after Stage, because Stage prepares a new battle.
            Caster.AddMana(Caster.maxMana, "test");
            Judge(row.skillUltimate, text, rounds: 3);
        }

        AssertNoFaults();
    }

    [Fact]
    public void ArtifactsAndTheirSetsDoWhatTheySay()
    {
        var single = Database.artefacts.Select(row => (row.skill, Worn: new[] { row.artefactName }));
        var sets = SheetParser.ParseExtraEffects(Content.Text("Tables/ExtraEffects")!)
            .Select(row => (row.endEffect, row.artConditions.ToArray()));
        foreach (var (skill, worn) in single.Concat(sets))
        {
            // The part after the separator is cut off, so its words are not taken for claims.
            var text = Description(skill).Split(" Worn with ")[0];
            Stage([Hero(0, "troll", 3, worn), Hero(1, "ram", 3)], text);
            // A text with more than one full stop is watched for eight rounds, a shorter one just
            // at the start, where plain stat gains already show. The caster alone wears the
            // artifacts, so nobody else may gain the listed stats.
            Judge(skill, text, rounds: text.Count(letter => letter == '.') > 1 ? 8 : 0, chosen: unit => unit == Caster);
        }

        AssertNoFaults();
    }

    [Fact]
    public void PerksDoWhatTheySay()
    {
        string[] oneOfEachClass = ["warlord", "ram", "gunner", "frog", "ripper", "deer"];
        foreach (var perk in Database.savedSkills.Select(row => row.skillName).Where(name => Mentions(name, "^perk_")))
        {
            var text = Description(perk);
            // A perk that counts artifacts needs one to be worn, or it would have nothing to
            // count.
            string[] worn = text.Contains("each artifact") ? ["art_cloak"] : [];
            var team = oneOfEachClass.Select((id, index) => Hero(index, id, 3, index == 0 ? worn : []));
            Stage([.. team], text, heroes => heroes.heroPerks = [[perk]]);
            // Texts that list stats, as in "Knights: +35 Armor", are judged at the start; the
            // others get five rounds.
            Judge(perk, text, rounds: text.Contains(": +") || text.Contains(": -") ? 0 : 5, chosen: unit => IsNamed(unit, text));
        }

        AssertNoFaults();
    }

    [Fact]
    public void SynergiesDoWhatTheySay()
    {
        var heroes = Database.savedHeroes.Where(row => row.level == 3).ToList();
        foreach (var bonus in Database.bonuses.ToList())
        {
            var (text, (label, count)) = (Description(bonus.skill), bonus.conditions[0]);
            var isMember = heroes.ToLookup(row => row.origins.Concat(row.classes).Contains(label));
            // Takes as many members as the bonus asks for and adds one outsider, who must gain
            // nothing. For a count of 2 that makes three heroes, and the member in front is the
            // caster.
            var team = isMember[true].Take(count).Append(isMember[false].First()).Select((row, index) => Hero(index, row.monsterName, 3));
            // The tower stands at the bonus's own index among the sixteen places, and the others
            // hold 0.
            List<int> kingdom = [.. Enumerable.Range(0, Buildings).Select(index => index == bonus.kindex ? bonus.tower : 0)];
            Stage([.. team], text, side => side.heroKingdomBonus = [kingdom]);
            var rounds = text.Contains("every round") ? 2 : 0;
            Judge(bonus.skill, text, rounds, chosen: unit => Heroes.Contains(unit) && unit.labels.Contains(label));
        }

        AssertNoFaults();
    }

    private static Fighter Hero(int index, string id, int level, params string[] worn) =>
        Unit(id, HeroCells[index].X, HeroCells[index].Y, level, worn);

    private static string Description(string skill) => Localizer.Translate(Database.GetSkillByID(skill)!.description);

    /// <summary>Whether a text such as "Knights: +35 Armor" is about this unit.</summary>
    private static bool IsNamed(MonsterParams unit, string text) => unit.tags[0] == Sides.Enemy
        ? text.StartsWith("All enemies", StringComparison.Ordinal)
        : text.StartsWith("All allies", StringComparison.Ordinal)
            || unit.labels.Exists(label => text.StartsWith(label, StringComparison.OrdinalIgnoreCase));

    /// <summary>Prepares the battle twice: bare, to learn everybody's plain stats, and then with the ability.</summary>
    private void Stage(Fighter[] heroes, string text, Action<UnoTeam>? grant = null)
    {
        // Artifacts are stripped and no grant is made, so the later comparison shows what the
        // ability adds.
        Prepare(HeroTeam([.. heroes.Select(hero => hero with { Artefacts = [] })]), MapTeam(Foes));
        Simplify();
        // ToList reads the stats now, before the battle that they come from is quit.
        var plain = Heroes.Concat(Enemies).Select(UnitWatch.StatsOf).ToList();
        Model.BattleQuit(null);

        var team = HeroTeam(heroes);
        grant?.Invoke(team);
        Prepare(team, MapTeam(Foes));
        Simplify();
        // Wounds are dealt before the watches are created, so that a watch does not start from
        // full health and count them as hits.
        SetUpOccasion(text);
        // Stats are paired with units by position, which relies on both preparations listing the
        // units in the same order.
        var watches = Heroes.Concat(Enemies).Zip(plain, (unit, stats) => new UnitWatch(unit, stats)).ToList();
        (allies, foes) = (watches[..heroes.Length], watches[heroes.Length..]);
    }

    /// <summary>No chance hits harder, and the foes stand still, take everything in full and last.</summary>
    private static void Simplify()
    {
        foreach (var hero in Heroes)
        {
            // The initial value is changed first, and the recalculation then carries it into the
            // stats in use.
            hero.iniPars.crit_rate_prc = 0;
            hero.RecalcParams();
        }

        foreach (var foe in Enemies)
        {
            (foe.iniPars.health, foe.iniPars.max_health, foe.iniPars.max_mana, foe.registeredMana) = (FoeHealth, FoeHealth, 1000, 100);
            Disarm(foe);
        }
    }

    /// <summary>Only the caster acts, and its side is badly wounded. Whatever else the text waits for is arranged as well.</summary>
    private static void SetUpOccasion(string text)
    {
        var (heroes, enemies) = (Heroes, Enemies);
        // Damage is registered as a negative number: a maximum of 900 gives -600 and leaves 300,
        // so there is room for healing to be seen.
        foreach (var hero in heroes)
            (hero.doNothing, hero.registeredDamage) = (hero != heroes[0], -hero.maxHealth * 2 / 3);
        // Gives abilities that raise the dead somebody to raise; the claim about rising looks for
        // a wolf.
        Registry.deads.Add(new UnoDead("wolf", [Sides.Player]));
        heroes.ForEach(hero => hero.RecalcParams());

        // The foe has to strike for these effects to occur. For "takes all hits" it aims at the
        // ally, so damage that reaches the caster proves the interception.
        if (Mentions(text, "being hit|falling to|that falls to|takes all hits"))
            (enemies[0].doNothing, enemies[0].followedTarget) = (false, text.Contains("takes all hits") ? heroes[1] : heroes[0]);
        // Aiming at the ally first means that the foe can only end up on the caster if it was
        // forced to.
        if (Mentions(text, "Forces adjacent"))
            enemies[0].followedTarget = heroes[1];
        // Leaves the foe 1 health, so that the next hit that hurts it kills.
        if (Mentions(text, "A kill"))
            enemies[0].registeredDamage = 1 - FoeHealth;
        // Starts the foe two and a half attacks above the threshold, so it has to be brought below
        // it by hits. With 20% and an attack of 100 it has 4000 + 250 = 4250 health left.
        if (Regex.Match(text, @"left below (?<number>\d+)%") is { Success: true } threshold)
            enemies[0].registeredDamage = FoeHealth * Number(threshold) / 100 + heroes[0].attack * 5 / 2 - FoeHealth;
        if (Mentions(text, "Evens out"))
            heroes[1].registeredDamage = -heroes[1].maxHealth * 9 / 10;
    }

    private void Watch(int rounds)
    {
        // The first look comes before the start, so stats granted by the preparation are recorded
        // even when no rounds are asked for.
        Look();
        StartBattle();
        Time.Scale = 4;
        // The condition also does the recording, so Look has to stand first: behind the && it
        // would be skipped whenever the other half is false.
        RunUntil(() => Look() >= rounds && !Rounds.inSingle, limit: 120);

        int Look()
        {
            allies.ForEach(ally => ally.Look());
            foes.ForEach(foe => foe.Look());
            return Model.roundNum;
        }
    }

    private void AssertNoFaults() => Assert.True(faults.Count == 0, string.Join('\n', faults));
}
