/*
 * Supports the testing of battles. GetCurrentBattle writes the round, the units and the acting
 * unit as one trace line, and GetCompareLogs finds where two saved traces diverge. GenerateTeam
 * draws a random team from the tables of DatabaseItems, with RandomHero filling the slots and
 * SomeOf picking artefacts and perks. Other methods pass a press on to the scene, the controller
 * or the log; PressSomething leads to PressSkill1, whose arrow calls back EachFrameArrow and
 * ReleasedArrow.
 */
using System.Globalization;

namespace BattleSystem.Simulation;

public sealed partial class SimulationGameModel
{
    /// <summary>The trace that <see cref="useLog"/> writes, in the data folder.</summary>
    public const string TraceFile = "hello.txt";

    public MonsterParams? testMonster;

    /// <summary>Where the aiming arrow of <see cref="PressSkill1"/> begins.</summary>
    public SceneObject? skill1;

    /// <summary>
    /// Has to lie in the data folder before GetCompareLogs runs, since File.ReadLines throws on a
    /// missing file.
    /// </summary>
    private const string OtherTraceFile = "hello1.txt";
    private const string DummyArmor = "art_dummy_armor";

    /// <summary>One unit in the trace. Its cell is written row first, then column.</summary>
    public string GetMonLog(MonsterParams mm) => string.Create(
        CultureInfo.InvariantCulture,
        $"{mm.Owner.Name}{mm.health}#{mm.tags[0]}##{mm.mana}#{mm.AtkSpeed:0.000}#{mm.actPos.Y}|{mm.actPos.X}");

    /// <summary>The whole field as one line of the trace.</summary>
    public string GetCurrentBattle()
    {
        var acting = GameController.instance.curMa.OrNull() is { } unit
            ? string.Create(CultureInfo.InvariantCulture, $"{unit.Owner.Name}-{unit.tags[0]}-{unit.AtkSpeed:0.000}")
            : "null";
        // In round 2, a lone acting unit Orc with 50 health, first tag a, 20 mana, speed 1.5, in
        // row 2 and column 4, gives 2Orc50#a##20#1.500#2|4---Orc-a-1.500.
        return $"{roundNum}{string.Concat(Units.Select(GetMonLog))}---{acting}";
    }

    /// <summary>Logs the number of the first line in which two traces part ways.</summary>
    public void GetCompareLogs()
    {
        // Zip stops at the end of the shorter trace, so nothing is logged when one trace is merely
        // the beginning of the other.
        var pairs = File.ReadLines(DataFolder.PathOf(TraceFile)).Zip(File.ReadLines(DataFolder.PathOf(OtherTraceFile))).ToList();
        if (pairs.FindIndex(pair => pair.First != pair.Second) is >= 0 and var index)
            Log.Info($"{index + 1}");
    }

    /// <summary>A random team for soak tests, in the columns from <paramref name="xa"/> up to <paramref name="xb"/>.</summary>
    public UnoTeam GenerateTeam(int xa, int xb, string tg)
    {
        var database = DatabaseItems.Instance;
        var artefacts = database.artefacts.Select(row => row.artefactName).Where(name => name != DummyArmor).ToList();
        var perks = database.savedSkills.Select(row => row.skillName).Where(name => name.Contains(PerkPrefix)).ToList();
        var team = new UnoTeam { heroKingdomBonus = [[.. Enumerable.Repeat(TopKingdomLevel, 11)]] };
        var slots = tg == Sides.Player ? 1 : Rng.Range(4, 8);
        for (var slot = 0; slot < slots; slot++)
        {
            // The position holds the row in X and the column in Y, the order that RowFirst swaps
            // back when the level is built.
            if (RandomHero(isLeader: slot == 0) is { } hero)
                team.heroLevelPosition.Add((hero.monsterName, hero.level, new Vector2(Rng.Range(0, 7), Rng.Range(xa, xb)), 1));
            team.heroArtefacts.Add(SomeOf(artefacts, atMost: 3));
        }

        // Index 0 exists because a player's team has exactly one slot. The dummy armour was held
        // out of the random pool above, so it occurs once, in front.
        if (tg == Sides.Player)
            team.heroArtefacts[0].Insert(0, DummyArmor);
        team.heroPerks.Add(SomeOf(perks, atMost: 4));
        return team;
    }

    public void PressSomething(SceneObject t)
    {
        if (t.Name.Contains("skill", StringComparison.OrdinalIgnoreCase))
            PressSkill1();
    }

    public void PressSkill1()
    {
        if (skill1.Exists())
            UtilsControl.Instance.CreateArrow(skill1.Position, Mouse.Position.WithZ(), true, ReleasedArrow, 1, EachFrameArrow);
    }

    public void EachFrameArrow(Vector3 vec) => SkillExecutor.instance.ShowRange(true, 1, vec);

    public void ReleasedArrow(Vector3 vec) => Log.Info("Released");

    public void ButtonRestart() => Scene.Load(Scene.Name);

    public void OneIteration() => GameController.instance.SingleIteration();

    public void TestSerializeMB() => Log.Info(SimpleJson.Write(testMonster, indented: true));

    public void PasteToOther() => DatabaseItems.Instance.PasteToOther();

    /// <summary>Null leaves the slot empty.</summary>
    private static FormatHero? RandomHero(bool isLeader)
    {
        var heroes = DatabaseItems.Instance.savedHeroes;
        var hero = heroes.Random();
        // Tested before the leader is chosen, so such a draw empties the leader's slot too.
        if (IsNamed(hero, "dragon") || IsNamed(hero, "zombie"))
            return null;
        return isLeader && heroes.FindAll(row => IsNamed(row, "overlord")) is { Count: > 0 } leaders ? leaders.Random() : hero;

        static bool IsNamed(FormatHero row, string part) => row.monsterName.Contains(part, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Each pick is independent, so a name can occur twice. The empty check keeps Random from being
    /// asked for an element of an empty list.
    /// </summary>
    private static List<string> SomeOf(List<string> names, int atMost) =>
        names.Count == 0 ? [] : [.. Enumerable.Range(0, Rng.Range(0, atMost + 1)).Select(_ => names.Random())];
}
