/*
 * Settles what follows when a projectile of a cast lands. Arrive handles a copy fired at a unit,
 * ArriveAtPoint the template flown to a point; Fly hands both over as callbacks, so they can run
 * when the caster is already gone. Arrive moves the caster, explodes the copy and then starts the
 * follow-ups: bounce, alsoCast, next link, onAlive. These go back through the executor as casts of
 * their own.
 */
namespace BattleSystem.Skills;

internal sealed partial class Cast
{
    private void Arrive(UnoProjectile copy, int index, bool isLastShot)
    {
        if (!who.Exists())
        {
            copy.DestroyP();
            return;
        }

        // The index was fixed when the shot was fired, so Targets must keep its order and length
        // until the last projectile has landed.
        var target = Targets[index];
        // Has to precede Detonate, which may move the copy to the first target, while a
        // teleporting caster belongs where the projectile came down.
        CarryCaster(copy, target);
        Detonate(copy, target, isLastShot);
        if (skill.useEntity)
            who.DestriyEntities();
        if (skill is { useEntity: true, selfAsProjectile: true })
            EndDash();
        if (index == 0)
            AfterAct?.Invoke();
        if (Bounces > 0)
            Bounce(copy.Owner.Position, target);
        KeepTargets();
        Chain(skill.alsoCast, Power);
        copy.DestroyUnlessNeeded();

        if (skill.conseq)
            CastNextLink();
        if (isLastShot && !target.L_dead)
            Chain(skill.onAlive);
    }

    private void ArriveAtPoint()
    {
        if (who.Exists())
        {
            template.Explode(reference);
            BattleEffects.Place(skill.endEffect, template.Owner.Position, Rules.effectTimeDeath);
            if (skill.unique)
                UniqueExecutor.instance.Execute(who, skill, Point, AfterAct);
            else
                AfterAct?.Invoke();
            KeepTargets();
            Chain(skill.alsoCast, Power);
        }

        template.DestroyUnlessNeeded();
    }

    private void CarryCaster(UnoProjectile copy, MonsterParams target)
    {
        if (skill.teleportSelf)
            (who.Owner.Position, who.actPos) = (copy.Owner.Position, target.actPos);
        if (skill.selfAsProjectile)
            (who.actPos, who.Owner.Angle) = (target.actPos, 0);
    }

    /// <summary>The caster is slower than its blow. Were it to act before it has landed, it would be left standing half way.</summary>
    private void EndDash()
    {
        if (!who.Exists())
            return;

        who.Get<CombatIdler>()?.inTravel = false;
        if (executor.gridDistance)
            who.Owner.Position = CombatIdler.StandingPoint(who.actPos);
        DungeonLegend.instance.CalculateLight(who.Owner);
    }

    private void Detonate(UnoProjectile copy, MonsterParams target, bool isLastShot)
    {
        copy.projectile.mainTarget = target;
        if (skill.targetChoseExplode == 1 && firstTarget.Exists())
            (copy.Owner.Position, copy.projectile.mainTarget) = (firstTarget.Owner.Position, firstTarget);
        copy.Explode(reference, lastP: isLastShot && skill.alsoCast.Count == 0);

        // The reset comes first, so a skill with both flags ends up following the first target.
        if (skill.resetTargetEnd)
            who.followedTarget = null;
        if (skill.setAsTarget && firstTarget.Exists())
            who.followedTarget = firstTarget;

        if (BattleEffects.Place(skill.endEffect, copy.Owner.Position, Rules.effectTimeDeath) is { } impact)
        {
            impact.Position += impact.Get<UDirection>()?.lift ?? default;
            BattleEffects.Sort(impact);
        }
    }

    private void Bounce(Vector3 from, MonsterParams hit)
    {
        (Excluded ??= []).Add(hit);
        // The count goes down by one with each hop: 2 casts again with 1, that one with 0, and
        // Arrive then stops. The landing point becomes the origin of the next selection, and a
        // cooldown of 0 keeps the fresh lastUse from refusing it.
        executor.ExecuteSkill(who, reference, bounce: Bounces - 1, exceptTargets: Excluded, overPos: from, overCD: 0);
    }

    private void KeepTargets()
    {
        if (!skill.useTarget)
            return;

        // The later entry wins, so firstTarget is preferred to the first of the final targets when
        // both are living choices for an enemy.
        foreach (var unit in (ReadOnlySpan<MonsterParams?>)[Targets.FirstOrDefault(), firstTarget])
        {
            if (unit.Exists() && !unit.allyTags.Contains(who.tags[0]) && !unit.IsPlaceholder)
                who.followedTarget = unit;
        }
    }

    private void CastNextLink()
    {
        var hit = Targets[0];
        if (skill.placeSelfPrev)
            (who.Owner.Position, who.actPos) = (hit.Owner.Position, hit.actPos);
        // The units already excluded are passed on with the one just hit, so the next link has to
        // find somebody else.
        executor.ExecuteSkill(who, UnoSkill.Named(skill.skillName), exceptTargets: [hit, .. Excluded ?? []], iniRef: payload.refSkil2);
    }

    private void Chain(List<string> skills, float power = 1)
    {
        foreach (var next in skills)
            executor.ExecuteSkill(who, UnoSkill.Named(next), overMult: power, iniRef: payload.refSkil2);
    }
}
