using static BattleSystem.Units.Projecto;

namespace BattleSystem.Skills;

/// <summary>
/// One payload meeting one unit's health. This file works out how much health is left. The order of its steps, the form of its
/// arithmetic and the number of its rolls decide how battles go, so none of them is a matter of style.
/// </summary>
internal sealed partial class Impact(SkillExecutor executor, MonsterParams target, Projecto payload, bool isPrediction)
{
    private const float ShieldBlendSeconds = 0.1f;

    private static readonly Color AbsorbedColor = new(0, 1, 1);

    /// <summary>A prediction rolls with a copy, so that the battle's sequence stays where it is.</summary>
    private readonly SeededRandom dice = isPrediction ? Cloner.Clone(executor.BattleRandom) : executor.BattleRandom;

    private readonly float before = target.health;

    /// <summary>The health that the payload would leave, as far as that has been worked out.</summary>
    private float after;

    /// <summary>How much of the damage is owed to a critical hit.</summary>
    private float criticalSurplus;

    /// <summary>The change before any defence, but without overkill.</summary>
    private float unmitigated;

    private int absorbed;

    private FullPars Pars => payload.pars;

    /// <summary>Set from <see cref="Amplify"/> on.</summary>
    private MonsterParams Caster => payload.who!;

    private string SkillName => payload.refSkil?.skillName ?? "";

    private float Change => after - before;

    private float AppliedChange => Change < 0 && target.damageByOne ? -1 : Change;

    public void Run(bool noGuard)
    {
        if (IsDodged())
            return;
        if (Pars.mana != 0 && !isPrediction)
            target.AddMana(Pars.mana, " BY SKILL ");

        Strike(payload.who.OrNull());
        if (after < before && !isPrediction)
            target.Get<CombatIdler>()?.OnReceiveAttack();
        Amplify();
        if (after <= before)
            Mitigate();
        Finish();

        if (isPrediction)
            Predict();
        else
            Land(noGuard || payload.ignoreGuard);
    }

    private static Projecto? BuffTagged(MonsterParams unit, string visualTag) =>
        unit.buffs.Find(buff => buff.visualTags.Contains(visualTag) && buff.who.Exists());

    private bool IsDodged()
    {
        if (Pars.p_atk <= 0 || target.evade <= 0 || SkillExecutor.RollUnseeded() > target.evade)
            return false;
        if (!isPrediction)
            BattleEffects.Say(target, "DODGE!");
        return true;
    }

    private void Strike(MonsterParams? caster)
    {
        if (caster is { element: not ElementType.physical })
            payload.element = caster.element;
        var left = payload.element == ElementType.physical
            ? before - Pars.p_atk - Pars.p_atk_prc * (caster?.attack ?? 0)
            : before - Pars.m_atk - Pars.m_atk_prc * (caster?.Mattack ?? 0);
        after = Pars.health + left + left * Pars.health_prc / 100 + Pars.max_health_prc * target.iniPars.max_health / 100;

        var roll = dice.NextDouble();
        if (caster is not null && CanCrit(caster) && roll < caster.currentPars.crit_rate_prc)
            Crit(caster.currentPars);
    }

    private bool CanCrit(MonsterParams caster) =>
        Pars.canCrit > 0 || Pars.canAnyCrit > 0 || caster.canCritAny || caster.currentPars.canAnyCrit > 0 || SkillName.Contains("basic_")
        || (SkillName.StartsWith("ult_", StringComparison.Ordinal) && caster.currentPars.canUltCrit > 0);

    /// <summary>A chance beyond 100 % turns into extra damage.</summary>
    private void Crit(FullPars stats)
    {
        var factor = stats.crit_dmg_prc + 1 + MathF.Max(0, stats.crit_rate_prc - 1);
        if (!isPrediction)
            (target.wasCrit, target.critPower) = (true, factor);
        var plain = after;
        Scale(factor);
        criticalSurplus = plain - after;
    }

    private void Amplify()
    {
        payload.who = payload.who.OrNull() ?? target;
        if (after < before)
        {
            var factor = Caster.currentPars.allDmgMultiply + 1;
            Scale(factor);
            criticalSurplus *= factor;
        }

        unmitigated = after < 0 ? -before : Change;
        after += criticalSurplus * target.currentPars.critDmg_reduction;
    }

    private void Mitigate()
    {
        if (Protection(target.currentPars) is { } protection)
            Scale(1 - MathF.Min(protection, 1));

        var (defence, ignored) = payload.element == ElementType.physical
            ? (target.defense, Pars.ignorePdef)
            : (target.resistance, Pars.ignoreMdef);
        var reduction = (int)((before - after) * defence * (1 - ignored) / ((1 - ignored) * defence + 100));
        after = MathF.Min(before, before + (after + reduction - before) * (1 - target.currentPars.dmg_reduction));
        SpendShields();
    }

    private float? Protection(FullPars stats) => payload.element switch
    {
        ElementType.water => stats.protection_water,
        ElementType.fire => stats.protection_fire,
        ElementType.wood => stats.protection_wood,
        ElementType.light => stats.protection_light,
        ElementType.dark => stats.protection_dark,
        _ => null,
    };

    private void SpendShields()
    {
        foreach (var buff in target.buffs.TakeWhile(_ => after < before))
        {
            var taken = (int)MathF.Min(before - after, buff.pars.shield);
            after += taken;
            if (isPrediction)
                continue;
            buff.pars.shield -= taken;
            absorbed += taken;
        }

        if (absorbed <= 0)
            return;
        BattleEffects.Say(target, FormattableString.Invariant($"-{absorbed}"), AbsorbedColor);
        target.Owner.FindChild("BuffVisual/shield(Clone)")?.Get<Animator>()?.CrossFade("Damage", ShieldBlendSeconds);
    }

    /// <summary>Healing bonuses, the shield from overhealing, and the killer's chance of double damage.</summary>
    private void Finish()
    {
        if (Change > 0)
            Scale(1 + target.currentPars.received_heal_prc);
        var harms = Change < 0;
        if (Change > 0)
            Scale(1 + Caster.currentPars.heal_amplify_prc);

        if (payload.healShield && after > target.maxHealth && !isPrediction)
            GrantShield(after - target.maxHealth);
        if (harms && BuffTagged(Caster, VisualTags.Killer) != null && dice.NextDouble() > 0.5)
            Scale(2);
        after = MathF.Min(after, target.maxHealth);
    }

    private void GrantShield(float points) => target.buffs.Add(new Projecto
    {
        who = target,
        passive = true,
        pars = { shield = points },
        refSkil = DatabaseItems.Instance.GetCurrentSkillFull("shield"),
    });

    /// <summary>A payload that turns on its own caster after a cast at somebody else, or the reverse, marks nobody.</summary>
    private void Predict()
    {
        var aimedAt = SkillExecutor.GetTargetTypes(payload.refSkil?.targetType ?? TargetType.self);
        if (after <= 0 && SkillExecutor.GetTargetTypes(payload.find) == aimedAt)
            target.presumablyDead = true;
    }

    private void Scale(float factor) => after = (after - before) * factor + before;
}
