/*
 * Carries out the consequences of a hit or heal whose size is already known. Land may hand the
 * blow to a guardian; otherwise it records the blow, tries an execution, reports a kill, feeds the
 * meters and applies tokens, lifesteal, recoil and visual tags, leaving the target's death to the
 * end. Negative changes are damage. Side effects on the caster, and executions, go back through
 * the executor and so produce impacts of their own, which is why several steps guard against
 * repeating themselves.
 */
using BattleSystem.Stats;

namespace BattleSystem.Skills;

// What follows once the change of health is known.
internal sealed partial class Impact
{
    /// <summary>The skill with which an executed unit finishes itself off.</summary>
    private const string ExecutionSkill = "killrogue";

    private const float VampireBonus = 0.3f;

    private static ModelStatistics? Meters => ModelStatistics.instance.OrNull();

    private bool IsAgainstWall => target.Owner.Name.Contains(DungeonLegend.Wall);

    private void Land(bool ignoresGuard)
    {
        FollowTarget();
        // A living guardian takes the whole blow, and nothing further happens to the target here.
        // The noGuard flag stops a guardian with its own guard from passing the blow on again.
        if (!ignoresGuard && Change < 0 && BuffTagged(target, VisualTags.Guard)?.who is { L_dead: false } guardian)
        {
            executor.ApplyDamage(guardian, payload, false, noGuard: true);
            return;
        }

        var healthBefore = Record();
        // Once an execution has started, the rest is skipped, because Execute has already fed the
        // meters and reported the kill.
        if (Execute())
            return;
        if (target.health <= 0)
            ReportKill();
        // Execute enters its damage in the meters before casting, so counting the execution skill
        // here would enter it twice.
        if (SkillName is not ("self_kill" or ExecutionSkill))
            FeedMeters(healthBefore);
        target.RecalcParams();
        LeaveTokens();
        AffectCaster();
        ActOnVisualTags();

        if (after != before)
            target.Get<CombatIdler>()?.OnHPloss();
        // Stays last, so that the kill report, the tokens and the caster's gains are dealt with
        // before the death.
        if (target.health <= 0)
            target.Get<CombatIdler>()?.DoDeath();
    }

    private void FollowTarget()
    {
        // A caster keeps the target it already follows. Absorbed damage counts as a hit here even
        // if no health was lost.
        if ((absorbed > 0 || AppliedChange < 0) && SimulationGameModel.instance.curMode.followTarget
            && (SkillName.Contains("basic") || SkillName.Contains("ult") || payload.refSkil is { countAsUlt: true })
            && !Caster.followedTarget.Exists() && !IsAgainstWall && !target.IsPlaceholder && !Caster.tags.Contains(target.tags[0]))
            Caster.followedTarget = target;
    }

    /// <summary>Gives the health that the target had, which its reactions to the attack may have changed since the impact began.</summary>
    private int Record()
    {
        // The executed unit casts the finishing skill on itself, so the credit is moved to the
        // killer noted by Execute, and paro brings the amount.
        if (SkillName == ExecutionSkill && target.myKiller.Exists())
            (payload.who, target.lastDmg) = (target.myKiller, (int)payload.paro);

        var health = target.health;
        // Damage is negative, so this sum falls with each blow and rises with each heal.
        target.registeredDamage += (int)AppliedChange;
        (target.lastFromDmg, target.lastFromDmgSkl) = (Caster, payload.refSkil?.skillName ?? "unknown");
        return health;
    }

    /// <summary>An execution that fails to kill must not set off another.</summary>
    private bool Execute()
    {
        // The first buff of the caster with a positive threshold decides, and allies are spared.
        if (SkillName == ExecutionSkill || Caster.allyTags.Contains(target.tags[0])
            || Caster.buffs.Find(buff => buff.hpThreshold > 0) is not { hpThreshold: var threshold })
            return false;
        // The comparison is strict: with a threshold of 0.2 and 500 maximum health, 99 health is
        // executed and 100 is not. The cast to float prevents integer division.
        if (target.health <= 0 || (float)target.health / target.maxHealth >= threshold)
            return false;

        var amount = threshold * target.maxHealth;
        Meters?.MonsterRegisterDealt(Caster, (int)amount);
        Meters?.MonsterRegisterTaken(target, (int)amount);
        // Must be set before the skill is cast, because Record reads it when the execution lands.
        target.myKiller = Caster;
        executor.ExecuteSkill(target, UnoSkill.Named(ExecutionSkill), paro: amount);
        ReportKill();
        return true;
    }

    private void ReportKill()
    {
        var killer = Caster.Get<CombatIdler>();
        killer?.OnKill(payload.refSkil, target, payload.castSerial);
        // The main target is the unit that Detonate wrote into the payload; others caught by the
        // blast count as ordinary kills.
        if (payload.mainTarget == target)
            killer?.OnMainKill(payload.refSkil, target);
    }

    /// <summary>Overkill never counts. What is taken includes what defence and shields kept off.</summary>
    private void FeedMeters(int healthBefore)
    {
        // A target already below 1 health adds nothing. A blow of 100 on a target with 40 left
        // counts as 40 both dealt and taken; if the target survives, the two figures may differ.
        var (dealt, taken) = healthBefore < 1 ? (0, 0)
            : target.health < 1 ? (healthBefore, healthBefore)
            : ((int)-AppliedChange, Math.Max(0, (int)-unmitigated));
        if (!IsAgainstWall)
            Meters?.MonsterRegisterDealt(Caster, dealt);
        Meters?.MonsterRegisterTaken(target, taken);
    }

    private void LeaveTokens()
    {
        if (AppliedChange >= 0)
            return;

        // Tokens are kept per caster, so a repeated hit adds to the caster's existing entry and a
        // new one is made only for the first.
        var own = target.token1List.FindAll(entry => entry.owner == Caster);
        own.ForEach(entry => entry.tokens += Pars.token1);
        if (own.Count > 0)
            return;
        target.token1List.Add(new UnoTokens { owner = Caster, tokens = Pars.token1 });
        target.RecalcParams();
    }

    /// <summary>Lifesteal, the heal on a basic hit, and recoil.</summary>
    private void AffectCaster()
    {
        // Positive when health was lost. A heal makes it negative and so gives neither lifesteal
        // nor recoil.
        var damage = before - after;
        var lifesteal = Pars.lifesteal_prc + Caster.currentPars.lifesteal_prc;
        var bonus = BuffTagged(Caster, VisualTags.Vampire) is null ? 0 : VampireBonus;
        // The vampire bonus only adds to existing lifesteal: 50 damage with 0.1 lifesteal gives 50
        // * (0.3 + 0.1) = 20, but without lifesteal nothing. A gain below 1 is dropped.
        if (damage > 0 && lifesteal > 0 && damage * (bonus + lifesteal) is >= 1 and var gain)
            HealCaster(gain);
        // Does not depend on damage, so a basic hit that was fully absorbed still heals.
        if (Caster.currentPars.hit_heal != 0 && SkillName.Contains("basic"))
            HealCaster(Caster.currentPars.hit_heal);
        if (damage > 0 && damage * Pars.reflect_prc is >= 1 and var recoil)
            ApplyToCaster(new Projecto { instant = true, pars = { p_atk = recoil } });
    }

    private void HealCaster(float health) =>
        ApplyToCaster(new Projecto { instant = true, who = Caster, pars = { health = health }, visualTags = ["heal"] });

    private void ApplyToCaster(Projecto sideEffect)
    {
        executor.ApplyDamage(Caster, sideEffect, false, false);
        Caster.RecalcParams();
    }

    private void ActOnVisualTags()
    {
        var tags = payload.visualTags;
        // Cooldowns are measured from lastUse, so setting it to now makes the target's skills
        // start theirs again.
        if (tags.Contains(VisualTags.Reset))
            target.skills.ForEach(slot => slot.lastUse = TimeManager.instance.tm);
        if (tags.Contains(VisualTags.Elusive))
        {
            SimulationGameModel.instance.RetargetAllEnemies(Caster);
            BattleEffects.ShowOn(target, "elusive");
        }

        if (tags.Contains(VisualTags.Taunt))
            SimulationGameModel.instance.RetargetCloseEnemies(target, null, 1);
        if (tags.Contains(VisualTags.Cleanse))
            Cleanse();
    }

    private void Cleanse()
    {
        // Of the cleansable buffs, only those that lower health, attack or defence go, in that
        // order. One that lowers two of these is listed twice, and RemoveBuffs has to cope with
        // that.
        var buffs = target.buffs.FindAll(buff => buff.IsCleansable);
        target.RemoveBuffs(
        [
            .. buffs.Where(buff => buff.pars.LowersHealth),
            .. buffs.Where(buff => buff.pars.LowersAttack),
            .. buffs.Where(buff => buff.pars.LowersDefence),
        ]);
    }
}
