/*
 * Makes a payload take effect where its projectile is. Explode first lets ApplySpecialKind handle
 * the kinds that act by themselves, then FindVictims chooses the units and Apply hands them to the
 * executor, followed by the additional effects and the follow-up casts. It runs at the end of a
 * flight and also for each unit that a penetrating projectile meets. From FindVictims, null stops
 * everything, whereas an empty list still reaches Apply.
 */
using static BattleSystem.Units.Projecto;

namespace BattleSystem.Skills;

public sealed partial class UnoProjectile
{
    /// <summary>
    /// Looked up on each use, so no reference to a replaced executor is kept.
    /// </summary>
    private static SkillExecutor Executor => SkillExecutor.instance;

    /// <summary>Makes the payload take effect, and gives the units that it was applied to.</summary>
    /// <param name="skl">The reference that was cast.</param>
    /// <param name="world">The world in which it explodes.</param>
    /// <param name="exact">The unit to hit, instead of those around the projectile.</param>
    /// <param name="ignore">Skips the delay of a skill that the caster casts on itself.</param>
    /// <param name="explType">"end" at the end of the flight, "penetrate" on the way.</param>
    /// <param name="lastP">It is the last projectile of its volley.</param>
    public List<MonsterParams> Explode(
        UnoSkill? skl, string world = "default", SceneObject? exact = null, bool ignore = false, string explType = "end", bool lastP = true)
    {
        // Kept for HitOnTheWay, which passes the same reference on when the projectile meets a
        // unit.
        savedSkl = skl;
        liveMore = false;
        if (!this.Exists() || projectile.who is not { IsDestroyed: false } caster)
            return [];

        // A payload without a skill reference is never delayed. The repeated call passes ignore as
        // true, or it would only start another timer.
        if (!ignore && projectile.refSkil?.targetType == TargetType.self && Executor.selfCastDelay > 0)
        {
            // Tells DestroyUnlessNeeded to spare the projectile until the timer fires. The timer
            // then destroys it itself, and this call returns an empty list because nobody has been
            // hit yet.
            liveMore = true;
            FunctionTimer.Create(() =>
            {
                Explode(skl, world, exact, ignore: true, explType, lastP);
                DestroyP();
            }, Executor.selfCastDelay);
            return [];
        }

        if (ApplySpecialKind(caster) || FindVictims(caster, exact, explType) is not { } targets)
            return [];

        Apply(caster, targets, skl);
        // A penetrating projectile has to outlive its first hit to reach the units further on.
        if (destroyOnApply && !penetrate)
            DestroyP();
        return targets;
    }

    /// <summary>True when that was all that the payload does.</summary>
    private bool ApplySpecialKind(MonsterParams caster)
    {
        // False sends the payload on to FindVictims and Apply, so a holder or a mana share can
        // still bring its additional effects and follow-up casts. True skips both.
        switch (projectile.find)
        {
            case TargetType.holder:
                PlaceHolder(caster);
                return false;
            case TargetType.equalize_mp:
                Equalizers.ShareMana(caster, projectile);
                return false;
            case TargetType.equalize_hp:
                Equalizers.ShareHealth(caster, projectile);
                return true;
            case TargetType.summon:
                Summon(caster);
                return true;
            case TargetType.resurrect:
                Resurrect(caster);
                return true;
            case TargetType.unique:
                UniqueExecutor.instance.Execute(caster, new Skillo(), Owner.Position, null);
                ShowEndEffect();
                return true;
            case TargetType.mark:
                Mark(caster);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Null when the one unit that it was to hit is none of its business.</summary>
    private List<MonsterParams>? FindVictims(MonsterParams caster, SceneObject? exact, string explType)
    {
        if (exact is not null)
        {
            var unit = exact.OrNull()?.Get<MonsterParams>();
            // Only kinds with "enem" in their name check the side: first_enemy passes over a unit
            // outside enemyTags without effect, while all accepts whichever unit was met.
            return unit is null || (projectile.find.AimsAtEnemies && !SkillExecutor.Contains(unit.tags, caster.enemyTags)) ? null : [unit];
        }

        // Gives an empty list, not null, so Apply still runs the follow-up casts at the end of the
        // flight.
        if (projectile.dontExplodeOnEnd && explType == "end")
            return [];

        var targets = Search(caster, projectile.find);
        // The cone looks ahead first and behind only when nobody is there. If that finds someone,
        // the caster turns round: a flip scale of 1 becomes -1.
        if (targets.Count == 0 && projectile.find == TargetType.enemies_cone_anydir)
        {
            targets = Search(caster, TargetType.enemies_back);
            if (targets.Count > 0)
                caster.SetFlipScale(-MathF.Sign(caster.GetFlipScale()));
        }

        // For the kind self, an empty search falls back to the caster.
        return targets.Count == 0 && projectile.find == TargetType.self ? [caster] : targets;
    }

    /// <summary>
    /// Takes the landing offset off again to search around the target's feet: landing at height 3
    /// with an offset of 1 searches around height 2.
    /// </summary>
    private List<MonsterParams> Search(MonsterParams caster, TargetType kind) => Executor.GetTargets(
        caster, Owner.Position - endPosDlt, projectile.findRange, caster.allyTags, caster.enemyTags, kind,
        label: projectile.hasLabel, includePresumeDeads: true);

    private void Apply(MonsterParams caster, List<MonsterParams> targets, UnoSkill? skl)
    {
        Executor.ApplyProjectile(this, targets, skl);

        // The skill that began the chain. It is handed on unchanged, so an effect of an effect
        // still refers to the first skill.
        var chainStart = projectile.refSkil2 ?? projectile.refSkil;
        // Loops over a copy, so that an effect may change the list while it is applied.
        foreach (var name in projectile.additionalEffects.ToList())
        {
            var reference = UnoSkill.Named(name, projectile.level);
            reference.lastUse = TimeManager.instance.tm;
            if (Executor.CreateProjecto(caster, reference) is not { } effect)
                continue;

            effect.refSkil2 = chainStart;
            // Goes straight to the executor with the same targets, not through Apply, so this loop
            // does not start the effect's own additional effects.
            Executor.ApplyProjectile(effect, targets);
        }

        // Only a payload that belongs to a skill casts follow-ups, so chainStart is not null
        // below.
        if (projectile.refSkil is null)
            return;
        foreach (var name in projectile.afterCast)
            Executor.ExecuteSkill(caster, UnoSkill.Named(name, projectile.level), iniRef: chainStart);
    }

    private void PlaceHolder(MonsterParams caster)
    {
        var look = ResourceHolder.instance.OrNull()?.miscGo.GetValueOrDefault(projectile.summon);
        if (BattleEffects.Place(look, Owner.Position) is not { } holder)
        {
            Log.Error($"There is no holder named \"{projectile.summon}\".");
            return;
        }

        // Records the caster's cell, although the object itself stands where the projectile is.
        holder.GetOrAdd<HolderInfo>().actPos = caster.actPos;
        caster.entities.Add(holder);
    }

    private void Mark(MonsterParams caster)
    {
        if (projectile.mainTarget is not { } target)
            return;

        // One mark per caster: marking again only renews its time, cut to a whole number, so 12.7
        // is stored as 12.
        var mark = target.markeds.Find(known => known.who == caster.Owner);
        if (mark is null)
            target.markeds.Add(mark = new Markeds { who = caster.Owner });
        mark.tm = (int)TimeManager.instance.tm;
        // Comes after the mark is added or renewed, so that the recalculation sees it.
        target.reduktBuffs = target.RecalcRedukt(null, false);
    }

    private void ShowEndEffect() => Executor.CreateEndEffectEach(this, Owner.Position);
}
