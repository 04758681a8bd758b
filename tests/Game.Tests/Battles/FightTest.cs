using System.Text.Json.Nodes;

namespace GameTests.Battles;

/// <summary>Battles with skills made for the test, and the checks that every finished battle must pass.</summary>
public abstract class FightTest : BattleTest
{
    /// <summary>A payload that takes 10 health.</summary>
    protected const string Hit = """{"find":2,"findRange":0,"instant":true,"applyAsDamage":true,"pars":{"health":-10}}""";

    protected static SkillExecutor Executor => SkillExecutor.instance;

    protected static bool NothingFlies => UnoProjectile.Shown.Count == 0 && !Executor.projArray.Exists(projectile => projectile.IsLive);

    /// <summary>Adds a skill that reaches the nearest enemy anywhere on the field, unless its own fields say otherwise.</summary>
    protected static UnoSkill Define(string name, string fields = "", string payload = Hit)
    {
        var json = JsonNode.Parse($$"""{"skillName":"{{name}}","range":12,"targetType":5,"projSpd":20,"projectile":{{payload}}}""")!;
        foreach (var (key, value) in JsonNode.Parse($"{{{fields}}}")!.AsObject())
            json[key] = value?.DeepClone();

        var skill = SimpleJson.Read<Skillo>(json.ToJsonString())!;
        DatabaseItems.Instance.allSkills.Add(skill);
        DatabaseItems.Instance.elSkills[(name, 1)] = skill;
        return UnoSkill.Named(name);
    }

    /// <summary>Makes a unit stand still and take hits in full.</summary>
    protected static void Disarm(MonsterParams unit)
    {
        (unit.doNothing, unit.iniPars.p_def, unit.iniPars.m_def) = (true, 0, 0);
        unit.RecalcParams();
    }

    protected static void SetMeta(string name, float value) => ConfigLoader.Instance.metaConf.Find(row => row.parName == name)!.val = value;

    /// <summary>Lets the last projectiles land, then checks that the field is in order.</summary>
    protected void AssertFieldAtRest()
    {
        RunUntil(() => NothingFlies, limit: 15);
        AssertOneUnitPerCell();
        AssertNoErrors();
    }

    protected static void AssertOneUnitPerCell() => Assert.Distinct(Registry.Units.Where(unit => !unit.L_dead).Select(unit => unit.actPos));

    /// <summary>Starts the battle and plays whole rounds.</summary>
    protected void PlayRounds(int rounds)
    {
        if (!MainStates.InProgress)
            StartBattle();
        var last = Model.roundNum + rounds;
        RunUntil(() => !MainStates.InProgress || (Model.roundNum >= last && !Rounds.inSingle), limit: 30 * rounds);
    }
}
