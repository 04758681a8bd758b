/*
 * Sets up a small fight whose numbers can be worked out by hand, for test classes that derive from
 * it. The constructor loads the scene, places the units, then overwrites their stats, so a derived
 * test starts from known values. Tests change a unit through Give or Buff and hit the foe through
 * Strike, all of which build their records from short JSON member lists.
 */
using BattleSystem.Stats;
using GameTests.Battles;

namespace GameTests.Skills;

/// <summary>A hero, a foe and the foe's comrade with round numbers: 1000 health, 100 attack, 200 magic, and nothing else.</summary>
public abstract class DuelTest : FightTest
{
    protected DuelTest()
    {
        LoadBattleScene();
        Prepare([Unit("golem", 1, 2)], [Unit("golem", 3, 2), Unit("golem", 6, 2)]);
        (Hero, Foe, Comrade) = (Heroes[0], Enemies[0], Enemies[1]);
        // Both stat blocks are replaced before RecalcParams, so nothing from the golem's own row
        // or upgrades remains in the results.
        foreach (var unit in Registry.Units)
        {
            unit.iniPars = new FullPars { health = 1000, max_health = 1000, p_atk = 100, m_atk = 200, max_mana = 100, level = 1 };
            (unit.upgradePars, unit.doNothing) = (new FullPars(), true);
            unit.RecalcParams();
        }

        EventManager.SYSTEM_SHOW_MESSAGE += message => Messages.Add(message.what);
    }

    protected static ModelStatistics Meters => ModelStatistics.instance;

    protected MonsterParams Hero { get; }

    protected MonsterParams Foe { get; }

    protected MonsterParams Comrade { get; }

    protected List<string> Messages { get; } = [];

    /// <summary>Reads a record from JSON members whose names need no quotes.</summary>
    protected static T Parse<T>(string members) where T : class, new() => SimpleJson.Read<T>($"{{{members}}}")!;

    /// <summary>
    /// The buff goes straight into the bearer's list without a RecalcParams call. With no caster
    /// given, the bearer counts as its own caster.
    /// </summary>
    protected static Projecto Buff(MonsterParams bearer, string members, MonsterParams? caster = null, string skill = "trial")
    {
        var buff = Parse<Projecto>(members);
        (buff.who, buff.refSkil) = (caster ?? bearer, new Skillo { skillName = skill });
        bearer.buffs.Add(buff);
        return buff;
    }

    protected static void Give(MonsterParams unit, string stats)
    {
        unit.iniPars += Parse<FullPars>(stats);
        unit.RecalcParams();
    }

    /// <summary>Applies a payload of the hero's to the foe.</summary>
    protected void Strike(string stats, string members = "", string skill = "trial", bool predict = false)
    {
        // The stats overwrite whatever pars the members held, so stats belong in the first
        // argument. Empty members read as an empty record.
        var payload = Parse<Projecto>(members);
        (payload.pars, payload.who) = (Parse<FullPars>(stats), Hero);
        payload.refSkil = new Skillo { skillName = skill, targetType = Projecto.TargetType.first_enemy };
        Executor.ApplyDamage(Foe, payload, predict, false);
    }
}
