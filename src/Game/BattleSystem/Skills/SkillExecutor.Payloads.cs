namespace BattleSystem.Skills;

// What a payload does to the units that it reaches: it changes their health at once, or stays on them as a buff.
public sealed partial class SkillExecutor
{
    private const float ImpactEffectSeconds = 1.5f;
    private const float EndEffectSeconds = 2;

    private static float Now => TimeManager.instance.tm;

    /// <summary>A skill's payload, ready to be applied without a flight.</summary>
    public Projecto? CreateProjecto(MonsterParams who, UnoSkill skl)
    {
        if (DatabaseItems.Instance.GetSkillFull(skl) is not { } skill)
        {
            Log.Error($"NO SUCH SKILL for proJ {skl.skillName} {skl.skillLevel}");
            return null;
        }

        skill.genID = genSeq++;
        var payload = skill.projectile.Clone();
        (payload.who, payload.level, payload.refSkil, payload.lastTm) = (who, skl.skillLevel, skill, skl.lastUse);
        payload.castSerial = skill.genID;
        payload.passive |= skill.passive;
        payload.buff &= skill.buff;
        ApplyParams(who, payload, skl.skillName.Contains("basic"), 1, 1);
        return payload;
    }

    /// <summary>Applies the health part of a payload, with all that follows from it.</summary>
    /// <param name="who">The target.</param>
    /// <param name="up">The payload.</param>
    /// <param name="predictDeadOnly">Changes nothing, but marks a target that the payload would kill.</param>
    /// <param name="noGuard">No guardian takes the hit instead.</param>
    public void ApplyDamage(MonsterParams who, Projecto up, bool predictDeadOnly, bool noGuard) =>
        new Impact(this, who, up, predictDeadOnly).Run(noGuard);

    /// <summary>Gives each target its own copy of the payload. Buffs stack by the rules of their skill.</summary>
    public void ApplyProjectile(UnoProjectile up1, List<MonsterParams>? targets, UnoSkill? usk)
    {
        var impactLook = ResourceHolder.instance.OrNull()?.GetEffectOther(up1.projectile.refSkil?.skillName);
        foreach (var (index, target) in (targets ?? []).Index())
        {
            var lift = impactLook?.Get<UDirection>()?.lift ?? default;
            BattleEffects.Place(impactLook, target.Owner.Position + lift, ImpactEffectSeconds);
            var payload = up1.projectile.Clone();
            if (payload.otherTarget || payload.addToEffect.Contains(BasicPlaceholder) || payload.addToEffect.Contains(UltPlaceholder))
                ApplyParams(target, payload, false, 1, 1);
            CreateEndEffectEach(up1, target.Owner.Position);

            if (payload is { applyAsDamage: true, instant: true })
            {
                FullPars.Mult(payload.pars, payload.damageKoefs.Take(index + 1).LastOrDefault(1));
                ApplyInstantly(target, payload);
            }
            else
            {
                new BuffStacking(target, payload).Apply(usk?.initor);
            }
        }
    }

    /// <summary>Applies a payload without stacking: each target gets one more buff.</summary>
    public void ApplyProjectile(Projecto up, List<MonsterParams>? targets)
    {
        foreach (var target in targets ?? [])
        {
            if (up is { applyAsDamage: true, instant: true })
            {
                ApplyInstantly(target, up);
                continue;
            }

            var buff = up.Clone();
            buff.timeTokens += buff.orgiDuration;
            buff.duration += Now;
            target.buffs.Add(buff);
            BuffStacking.Announce(target, buff);
        }
    }

    /// <summary>Lets a buff deal its damage or heal, if its time has come.</summary>
    public void HandleProjectile(MonsterParams who, Projecto up)
    {
        if (!IsTickDue(up))
            return;

        ApplyDamage(who, up, false, false);
        up.lastTm = Now;
    }

    /// <summary>Removes the buffs that a visual tag cancels.</summary>
    public static void ApplyCancels(MonsterParams target, string vTag)
    {
        if (DatabaseItems.Instance.allVisualCancels.Find(rule => rule.what == vTag) is { cancels: [var cancelled, ..] })
            target.RemoveBuffs(target.buffs.FindAll(buff => buff.visualTags.Contains(cancelled)));
    }

    public void CreateEndEffectEach(UnoProjectile up, Vector3 pos)
    {
        if (up.projectile.endEffectEach is not { } look)
            return;

        var holder = BattleEffects.Place(new SceneObject("End effect"), pos, EndEffectSeconds);
        if (look.Copy(holder).Get<UDirection>() is { } direction && up.projectile.who.Exists())
            direction.castorPos = up.projectile.who.Owner.Position;
    }

    /// <summary>Puts a skill's payload on the unit itself, without a cast.</summary>
    /// <param name="who">The unit.</param>
    /// <param name="skl">The skill. An artefact's stats in its name are added, and cut off.</param>
    /// <param name="overrideDuration">If above 0, how long the buff lasts.</param>
    /// <param name="additional">A further effect of a buff whose duration is overridden.</param>
    public void FastApplySelf(MonsterParams who, UnoSkill skl, float overrideDuration = -1, string additional = "")
    {
        var artefactStats = skl.TakeArtefactStats();
        if (CreateProjecto(who, skl) is not { } payload)
            return;

        if (artefactStats != null)
            payload.pars += artefactStats;
        if (overrideDuration > 0)
            payload.duration = payload.everyTick = payload.timeTokens = overrideDuration;
        if (overrideDuration > 0 && additional != "")
            payload.additionalEffects.Add(additional);
        ApplyProjectile(payload, [who]);
        who.RecalcParams();
    }

    public void FastApplyOther(MonsterParams who, MonsterParams other, UnoSkill skl)
    {
        if (CreateProjecto(who, skl) is not { } payload)
            return;

        ApplyProjectile(payload, [other]);
        other.RecalcParams();
    }

    internal static bool IsTickDue(Projecto buff) =>
        buff.applyAsDamage && Now >= buff.lastTm + buff.everyTick
        && (buff.ignoreLast <= 0 || buff.duration >= buff.lastTm + 2 * buff.everyTick);

    /// <summary>For evasion and random targets, which a replay does not repeat.</summary>
    internal static float RollUnseeded() => Rng.Range(0, 0.99f);

    private void ApplyInstantly(MonsterParams target, Projecto payload)
    {
        ApplyDamage(target, payload, false, false);
        if (payload.visualTags is not [var tag, ..])
            return;

        target.Get<BuffVisualController>()?.ApplyInstaVisual(tag);
        ApplyCancels(target, tag);
    }
}
