using System.Globalization;

namespace BattleSystem.Units;

// The skills that buffs cast when something happens to their bearer. Such a cast may add or remove buffs, hence the copies.
public sealed partial class CombatIdler
{
    private const float NeverFired = -1000;

    // How many ordinary skills and ultimates it has cast
    public int atkN;
    public int ultN;

    /// <summary>The serial numbers of the casts that have already fired their kill effects.</summary>
    public List<int> killSkills = [];

    /// <summary>Lets the round engine know that a delayed cast has begun.</summary>
    public Action? extraAct;

    /// <summary>When on the battle clock each reaction to a hit last fired.</summary>
    public Dictionary<string, float> skillTimes = [];

    /// <summary>The skills that were put off, by round.</summary>
    public Dictionary<int, List<string>> roundCast = [];

    public bool inHPLoss;

    private static int RoundNum => SimulationGameModel.instance.roundNum;

    public void AddRoundCast(int round, string what)
    {
        roundCast.TryAdd(round, []);
        roundCast[round].Add(what);
    }

    public void OnNonUltAttack()
    {
        if (Rules.useEnergyOnlyHits)
            pars.AddMana(Rules.energyIhit, " ATTACK ");
        atkN++;
        foreach (var (buff, skill) in Reactions(buff => buff.castOnNonUlt))
            Executor.ExecuteSkill(pars, UnoSkill.Named(skill, initor: buff), atkNum: atkN);

        if (Rng.Value < pars.currentPars.doubleHit && pars.skills.Find(slot => slot.skillName.Contains("default")) is { } again)
            Executor.ExecuteSkill(pars, UnoSkill.Named(again.skillName), atkNum: atkN);
    }

    public void OnUltAttack()
    {
        ultN++;
        foreach (var (buff, skill) in Reactions(buff => buff.castOnUlt))
            Executor.ExecuteSkill(pars, UnoSkill.Named(skill, initor: buff), ultNum: ultN);
    }

    /// <summary>One cast fires its kill effects once, however many units it kills.</summary>
    /// <param name="cast">The serial number of the cast whose payload killed; for a payload made by no cast, its skill's latest.</param>
    public void OnKill(Skillo? lastSkill, MonsterParams whom, int cast)
    {
        if (lastSkill != null)
        {
            var serial = cast > 0 ? cast : lastSkill.genID;
            if (killSkills.Contains(serial))
                return;
            killSkills.Add(serial);
        }

        StopFollowing(whom);
        foreach (var (buff, skill) in Reactions(KillSkillsOf))
            Executor.ExecuteSkillDelayed(pars, UnoSkill.Named(skill, initor: buff), 0);
        if (lastSkill != null)
            KillSkillsOf(lastSkill.projectile).ForEach(skill => Executor.ExecuteSkillDelayed(pars, UnoSkill.Named(skill), 0));

        List<string> KillSkillsOf(Projecto payload) => payload.noSummon && whom.isSummon ? [] : payload.castOnKill;
    }

    public void OnMainKill(Skillo? lastSkill, MonsterParams whom)
    {
        StopFollowing(whom);
        foreach (var skill in lastSkill?.projectile.castOnMainKill ?? [])
        {
            Executor.ExecuteSkillDelayed(pars, UnoSkill.Named(skill), Field.DELAY_MAIN_TARGET_KILL);
            FunctionTimer.Create(() => extraAct?.Invoke(), Field.DELAY_MAIN_TARGET_KILL);
        }
    }

    public void OnReceiveAttack()
    {
        if (Rules.useEnergyOnlyHits)
            pars.AddMana(Rules.energyWasHit, " DAMAGE TAKEN ");

        foreach (var (buff, skill) in Reactions(buff => buff.castOnReceiveDmg))
        {
            if (DatabaseItems.Instance.FindMe(skill, 1, pars) is not { } record)
            {
                Log.Error($"NOT FOUND: {skill}");
            }
            else if (TimeManager.instance.tm >= skillTimes.GetValueOrDefault(skill, NeverFired) + record.coolDown)
            {
                skillTimes[skill] = TimeManager.instance.tm;
                React(skill, buff);
            }
        }
    }

    public void OnHPloss()
    {
        if (inHPLoss)
            return;

        inHPLoss = true;
        ReactToNumbered(buff => buff.castOnHPloss, percent => (float)pars.health / pars.maxHealth * 100 <= percent, once: true);
        inHPLoss = false;
    }

    public void OnNRound()
    {
        if (roundCast.Remove(RoundNum, out var due))
            due.ForEach(skill => React(skill, null));
        ReactToNumbered(buff => buff.castOnNround, round => RoundNum >= round, once: true);
    }

    public void OnEveryRound()
    {
        foreach (var buff in pars.buffs.FindAll(buff => buff.runtime))
            Executor.ApplyParams(pars, buff, false, 1, 1);
        ReactToNumbered(buff => buff.castOnEveryRound, period => period == 0 || RoundNum % period == 0, once: false);
    }

    private void StopFollowing(MonsterParams killed)
    {
        if (Rules.followTarget && pars.followedTarget == killed)
            pars.followedTarget = null;
    }

    private List<(Projecto Buff, string Skill)> Reactions(Func<Projecto, List<string>> entriesOf) =>
        [.. pars.buffs.SelectMany(entriesOf, (buff, skill) => (buff, skill))];

    private void React(string skill, Projecto? buff) => Executor.ExecuteSkill(pars, UnoSkill.Named(skill, initor: buff));

    /// <summary>Casts the "number,skill" entries that are due, each buff's from the last to the first.</summary>
    private void ReactToNumbered(Func<Projecto, List<string>> entriesOf, Func<int, bool> isDue, bool once)
    {
        foreach (var buff in pars.buffs.ToList())
        {
            var entries = entriesOf(buff);
            for (var i = entries.Count - 1; i >= 0; i--)
            {
                if (entries[i].Split(',', 2) is not [var text, var skill]
                    || !int.TryParse(text, CultureInfo.InvariantCulture, out var number) || !isDue(number))
                    continue;

                React(skill, buff);
                if (once)
                    entries.RemoveAt(i);
            }
        }
    }
}
