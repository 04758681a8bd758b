/*
 * Decides whether a cast may happen and pays for it. Run goes through the checks in order, from
 * the name to the cooldown, and stops at the first that fails; then WindUp either starts a wind-up
 * or leaves the work to Perform. Perform checks mana, selects targets, pays and launches. The
 * outcome gathers in result, whose target list is also the working list of the cast, and a check
 * stops before anything is spent.
 */
namespace BattleSystem.Skills;

/// <summary>One cast, from the reading of its name to the landing of its last projectile. This file decides whether it happens.</summary>
internal sealed partial class Cast(SkillExecutor executor, MonsterParams who, UnoSkill reference)
{
    private const float ShortestCooldownFactor = 0.1f;

    private readonly ExecReso result = new();
    private Skillo skill = null!;

    /// <summary>The name that is left of the reference once the caster's replacements are applied.</summary>
    private string name = "";

    /// <summary>The first unit of the first selection, which a second selection may have dropped from the targets.</summary>
    private MonsterParams? firstTarget;

    public required int Slot { get; init; }

    public required MonsterParams? ExactTarget { get; init; }

    public required Vector3 Point { get; init; }

    public required Action? AfterAct { get; init; }

    public required float Speed { get; init; }

    /// <summary>
    /// Settable because Perform swaps the undefined mark for the skill's own number.
    /// </summary>
    public required int Bounces { get; set; }

    public required List<MonsterParams>? Excluded { get; set; }

    public required Vector3 Origin { get; init; }

    public required float Cooldown { get; init; }

    public required int AttackNumber { get; init; }

    public required bool IsCheck { get; init; }

    public required int UltNumber { get; init; }

    /// <summary>
    /// A multiplier, 1 being full strength; a suffix in the reference's name may replace it.
    /// </summary>
    public required float Power { get; set; }

    public required float Paro { get; init; }

    public required Skillo? ChainStart { get; init; }

    private static GameMode Rules => SimulationGameModel.instance.curMode;

    private static float Now => TimeManager.instance.tm;

    private List<MonsterParams> Targets => result.targets;

    private bool IsBasic => name.Contains("basic");

    private bool CostsAllMana => reference.isUlt && Rules.useUltAtFullMana;

    public ExecReso Run()
    {
        result.castPoint = Point;
        // Each step needs the ones before it: skill is null until FindSkill succeeds. WindUp comes
        // before Perform and, when it returns true, ends the call without touching mana or
        // targets.
        result.reso = ReadReference() && FindSkill() && HasSomeoneToResurrect() && IsOffCooldown() && (WindUp() || Perform());
        return result;
    }

    /// <summary>
    /// A zero vector means that no point was given, so anything shorter than about 0.00001 counts
    /// as unset.
    /// </summary>
    private static bool IsSet(Vector3 point) => point.LengthSquared() >= 1e-10f;

    private bool Perform()
    {
        if (Bounces == SkillExecutor.BOUNCE_UNDEF)
            Bounces = skill.bounce;
        // Forgets the finished wind-up, so that the next cast of this skill has to wind up again.
        // A mere check must leave it in place.
        if (!IsCheck)
            who.saveCast.skillName = "";
        if (!HasMana() || !FindTargets())
            return false;
        if (IsCheck)
            return true;

        Pay();
        // With exactly one target left, a skill that names a replacement casts that instead of
        // launching, after its own cost is paid.
        if (Targets.Count != 1 || skill.replaceLast == "")
            return Launch();

        executor.ExecuteSkill(who, UnoSkill.Named(skill.replaceLast));
        return true;
    }

    private bool Refuse(string reason)
    {
        result.reason = reason;
        return false;
    }

    private bool HasSomeoneToResurrect()
    {
        if (skill.projectile.find != Projecto.TargetType.resurrect || MonsterSpawn.instance.DeadCount(who.tags[0]) > 0)
            return true;

        Log.Info($"NOONE TO RESURRECT  {name} {reference.skillLevel}");
        return false;
    }

    private bool IsOffCooldown()
    {
        if (Rules.useCustomAtkSpeedCalc)
            return true;

        // Only slot 0 profits from attack speed: 0.3 cuts a cooldown of 10 to 7, and 0.95 is held
        // at the floor, giving 1.
        var factor = Slot != 0 ? 1 : MathF.Max(ShortestCooldownFactor, 1 - who.currentPars.atk_speed_prc);
        // A cooldown given with the cast counts from zero upwards, so 0 means none; a negative one
        // falls back on the skill's.
        return Now >= reference.lastUse + factor * (Cooldown >= 0 ? Cooldown : skill.coolDown) || Refuse("IN CD");
    }

    /// <summary>True when this call only begins the wind-up; a later call with the same reference casts.</summary>
    private bool WindUp()
    {
        // A saved name equal to this one shows that the wind-up has already begun, so the cast
        // itself may now proceed.
        if (skill.castTime <= 0 || who.saveCast.skillName == reference.skillName)
            return false;

        // The caster stands in as the target, so the result of a wind-up is not empty.
        Targets.Add(who);
        if (!IsCheck)
        {
            who.saveCast = UnoSkill.Named(reference.skillName, reference.skillLevel);
            executor.FastApplySelf(who, UnoSkill.Named("self_cast"), skill.castTime, reference.skillName);
        }

        return true;
    }

    private bool HasMana()
    {
        // An ultimate that costs all mana needs a full bar, and energyCost must be covered as
        // well.
        result.noMana = (CostsAllMana && who.mana < who.maxMana) || who.mana - skill.energyCost < 0;
        return !result.noMana;
    }

    private void Pay()
    {
        if (CostsAllMana)
            who.AddMana(-who.maxMana, " ULT FULL ");
        else
            who.AddMana(-skill.energyCost, " SKILL SIMPLE ");
    }

    private bool FindTargets()
    {
        var position = executor.GetPosition(who);
        result.targets = executor.GetTargets(
            who, IsSet(Origin) ? Origin : position, skill.range, who.allyTags, who.enemyTags, skill.targetType,
            AimsAtFollowedTarget() ? [who.followedTarget!] : null, skill.hasLabel, Excluded, skill.secondType, false, skill.maxTargets);
        executor.SortTargets(who, Targets, skill.targetSort);
        // Remembered before the second selection replaces the list; facing, the blast and the
        // followed target still use it.
        firstTarget = Targets.FirstOrDefault();

        // Here the value all means that there is no second selection. Otherwise the first result
        // is handed in as the starting point and the list is replaced.
        if (skill.secondType != Projecto.TargetType.all)
        {
            result.targets = executor.GetTargets(
                who, position, skill.range, who.allyTags, who.enemyTags, skill.secondType,
                Targets, "", null, Projecto.TargetType.all, false, skill.maxTargets);
            executor.SortTargets(who, Targets, skill.secondTargetSort);
        }

        Targets.RemoveAll(target => !target.Exists());
        // An empty selection is a failure only if nothing else says where to go: no exact target,
        // no point, and a skill that cannot do without a target.
        result.noTargets = Targets.Count == 0 && ExactTarget is null && !IsSet(Point) && !skill.canIgnoreFirst;
        return !result.noTargets;
    }

    private bool AimsAtFollowedTarget()
    {
        // True is returned only when followedTarget exists, which is what allows FindTargets to
        // use it without a null check of its own.
        if (!Rules.followTarget || !who.followedTarget.Exists() || skill.resetFollowTarget || skill.asResetTarget)
            return false;
        return skill.keepTarget
            || (skill.targetType.AimsAtEnemies && (skill.skillName.Contains("basic") || skill.skillName.Contains("ult")));
    }
}
