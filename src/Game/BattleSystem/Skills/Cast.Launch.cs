/*
 * Turns a cast that has been paid for into projectiles. Launch builds a hidden template, loads it
 * with the payload, places it at the muzzle and turns the caster; SendOff then picks one of four
 * routes: follow-up casts alone, an explosion on the spot, a flight to a point, or volleys at the
 * targets. In a volley Fire copies the template for each shot and gives Fly the callback that runs
 * on landing. The fields template, payload and endOffset are filled on the way, so the steps of
 * Launch depend on their order.
 */
namespace BattleSystem.Skills;

internal sealed partial class Cast
{
    private const float DefaultProjectileSpeed = 100;

    /// <summary>A skill that is this fast keeps its speed; a slower one takes the same time for any distance.</summary>
    private const float InstantSpeed = 9000;

    private const float MultiDashSlowdown = 2.2f;

    /// <summary>The hidden projectile that the volley is copied from.</summary>
    private UnoProjectile template = null!;

    /// <summary>
    /// Set once by LoadPayload and cloned for each shot; the landing code also reads the start of
    /// the chain from it.
    /// </summary>
    private Projecto payload = null!;
    private Vector3 endOffset;

    private bool Launch()
    {
        PlayCastSound();
        // Must run before LoadPayload and MoveToMuzzle, which write to the template, and before
        // ShowCast, which reads the ultEffectShown that is set in here.
        CreateTemplate();
        LoadPayload();
        ShowCast();
        MoveToMuzzle();

        reference.lastUse = Now;
        if (skill.resetFollowTarget)
            who.followedTarget = null;
        // An exact target replaces whatever the selection found. If it is gone, the list becomes
        // empty, and FaceTarget then decides whether the cast can go on.
        if (ExactTarget is not null)
            (template.isExact, result.targets) = (true, ExactTarget.Exists() ? [ExactTarget] : []);
        if (!FaceTarget())
        {
            Log.Info("Target is invalid");
            template.DestroyP();
            return false;
        }

        SendOff();
        return true;
    }

    private void CreateTemplate()
    {
        var look = ChooseLook().Copy(position: IsSet(Origin) ? Origin : who.Owner.Position);
        template = look.Get<UnoProjectile>() ?? look.Add(new UnoProjectile { destroyOnApply = skill.projIconPath.Exists() });
        // A skill with its own projectile look keeps its own endEffect too; ShowUnitEffects would
        // overwrite it.
        if (!skill.projIconPath.Exists())
            ShowUnitEffects();
        ShowForwardEffects();
        BattleEffects.Sort(look);

        look.Name = skill.selfAsProjectile ? "mememe" : name;
        look.Active = false;
        UtilsControl.Instance.AssignPhysics(look, isProj: true);
    }

    private void LoadPayload()
    {
        // Only an exact 0 gets the default. A negative speed stays as it is, and SpeedTowards
        // hands it on unchanged.
        if (skill.projSpd == 0)
            skill.projSpd = DefaultProjectileSpeed;
        skill.genID = SkillExecutor.genSeq++;

        payload = skill.projectile.Clone();
        (payload.who, payload.level, payload.uniqCode, payload.paro) = (who, reference.skillLevel, skill.skillName, Paro);
        // Clones carry the same serial, so OnKill can tell that several kills came from one cast.
        payload.castSerial = skill.genID;
        payload.refSkil = skill;
        // The skill that began the chain: the one passed in, else that of the initiator, else this
        // skill itself. A candidate with an empty name also gives way to this skill. Chain and
        // CastNextLink pass the result on, so it survives any number of links.
        payload.refSkil2 = (ChainStart ?? reference.initor?.refSkil) is { skillName.Length: > 0 } chainStart ? chainStart : skill;
        if (artefactStats != null)
            payload.pars += artefactStats;
        // Runs after the artefact stats are added, so that it works on the complete parameters.
        executor.ApplyParams(who, payload, IsBasic, Power, Targets.Count);

        executor.projArray.Add(template);
        (template.projectile, template.penetrate, template.penetrateEndPos) = (payload, skill.penetrate, skill.penetrateEndPos);
        template.angle = who.Get<CombatIdler>()?.angel ?? template.angle;
    }

    private void MoveToMuzzle()
    {
        // The skill's offset is mirrored by facing: with projPoint.X = 2, a caster whose scale is
        // positive fires from -2 and one whose scale is negative from +2. The unit's own offsets
        // below replace it without mirroring.
        var start = new Vector3(who.Owner.LocalScale.X > 0 ? -skill.projPoint.X : skill.projPoint.X, skill.projPoint.Y, 0);
        if (Looks is { } looks && reference.isUlt)
            (start, endOffset) = (looks.projUltStart, looks.projUltEnd);
        else if (Looks is { } basicLooks && IsBasic)
            (start, endOffset) = (basicLooks.projCommonStart, basicLooks.projCommonEnd);

        template.endPosDlt = endOffset;
        template.Owner.Position += start;
    }

    /// <summary>False when the skill needs someone to turn to, and there is nobody.</summary>
    private bool FaceTarget()
    {
        if (skill.targetType == Projecto.TargetType.self || payload.find == Projecto.TargetType.summon)
            return true;
        if (Targets is not [var target, ..])
            return skill.canIgnoreFirst;

        // A caster that will end up at its target is turned from there towards the first target.
        // Otherwise it faces the target, unless the two are within 0.1 of each other across: a
        // difference of -3 gives -1, one of 0.05 leaves the facing alone.
        var toTheRight = target.Owner.Position.X - who.Owner.Position.X;
        if (firstTarget.Exists() && firstTarget != target && (skill.selfAsProjectile || skill.teleportSelf))
            who.SetFlipScale(firstTarget.Owner.Position.X > target.Owner.Position.X ? 1 : -1);
        else if (MathF.Abs(toTheRight) > 0.1f && reference.initor?.uniqCode.Contains("art_") != true)
            who.SetFlipScale(MathF.Sign(toTheRight));
        return true;
    }

    private void SendOff()
    {
        // Without a target there is nothing to fly to, so the skill amounts to its follow-up
        // casts.
        if (Targets.Count == 0 && skill.canIgnoreFirst)
        {
            template.DestroyP();
            Chain(skill.alsoCast, Power);
        }
        else if (skill.travelType == Skillo.TravelType.center_spawn)
        {
            AppearAt(Targets is [var target, ..] ? target.Owner.Position : Point);
        }
        else if (IsSet(Point))
        {
            Fly(template, Point, skill.projSpd, skill.dltTime, ArriveAtPoint);
        }
        else
        {
            FireVolleys();
            // The volley flies on copies, so the template has served its purpose. On the point and
            // centre routes it is the template itself that explodes, and it is disposed of there.
            template.DestroyP();
        }
    }

    private void AppearAt(Vector3 point)
    {
        BattleEffects.Place(skill.projIconPath, point);
        template.Owner.Position = point;
        // There is no flight to wait for, so a timer sets off the blast. The caster is checked
        // again because it may vanish in the meantime.
        FunctionTimer.Create(() =>
        {
            if (who.Exists())
                template.Explode(reference);
            template.DestroyUnlessNeeded();
        }, skill.explodeTm);
    }

    private void FireVolleys()
    {
        if (skill.projNum == 0)
            skill.projNum = 1;

        for (var index = 0; index < Targets.Count; index++)
        {
            // The first target is fired at even if it is a placeholder. A chained skill stops
            // there because CastNextLink reaches the others one by one; a later placeholder ends
            // the loop unless fullPlace is set.
            if (index > 0 && (skill.conseq || (Targets[index].IsPlaceholder && !skill.fullPlace)))
                break;

            var speed = SpeedTowards(Targets[index]);
            for (var shot = 0; shot < skill.projNum; shot++)
                Fire(index, shot, speed);
        }
    }

    private float SpeedTowards(MonsterParams target)
    {
        if (skill.projSpd is <= 0 or >= InstantSpeed)
            return skill.projSpd;

        // Speed grows with distance, so the flight time stays the same: with move_end at 0.5, a
        // distance of 50 gives 200 and a distance of 100 gives 400.
        var speed = 2 * Vector3.Distance(target.Owner.Position, who.Owner.Position) / ConfigLoader.GetMetaParamValue("move_end");
        // Catches a distance of zero, and the infinity or NaN that a move_end of zero would give.
        if (!float.IsNormal(speed))
            speed = skill.projSpd;
        return reference.skillName.Contains("multi_dash") ? speed / MultiDashSlowdown : speed;
    }

    private void Fire(int index, int shot, float speed)
    {
        var target = Targets[index];
        var copy = template.Copy();
        // Each shot needs its own payload, since Detonate writes the main target into it.
        copy.projectile = payload.Clone();
        executor.projArray.Add(copy);
        var companion = BoardCompanion(copy, target);
        if (IsPredicted())
            executor.ApplyDamage(target, copy.projectile, true, false);

        // Shots count from 0, so with projNum 3 the last is shot 2, and it leaves after twice
        // dltTime.
        var isLastShot = shot == skill.projNum - 1;
        Fly(copy, executor.GetPosition(target), speed, shot * skill.dltTime, () => Arrive(copy, index, isLastShot), companion, endOffset);
    }

    /// <summary>A hit is worked out in advance to mark a target that it will kill, so that later casts leave that one alone.</summary>
    private bool IsPredicted() =>
        payload is { instant: true, passive: false } && !skill.passive && !Targets[0].IsPlaceholder
        && !name.Contains("art_") && !name.Contains("perk_") && !name.Contains("bonus_");

    /// <summary>Readies what flies beside the projectile: the caster itself, or its first entity.</summary>
    private SceneObject? BoardCompanion(UnoProjectile copy, MonsterParams target)
    {
        if (skill.selfAsProjectile)
        {
            copy.Owner.Name += "tram";
            who.Get<CombatIdler>()?.inTravel = true;
        }

        // A living entity takes precedence over the caster as companion. Without one, the caster
        // flies along only if it is the projectile itself; otherwise nothing does.
        if (!skill.useEntity || who.entities is not [{ IsDestroyed: false } entity, ..])
            return skill.selfAsProjectile ? who.Owner : null;

        copy.Owner.Position = entity.Position;
        if (entity.Children is [var blade, ..])
        {
            blade.Active = true;
            blade.PointAlong(target.Owner.Position - blade.Position);
        }

        return entity;
    }

    /// <summary>
    /// A Speed of zero or more given with the cast overrides the one worked out for the target; a
    /// negative one means that none was given.
    /// </summary>
    private void Fly(
        UnoProjectile shot, Vector3 end, float speed, float delay, Action land, SceneObject? beside = null, Vector3 offset = default) =>
        UtilsControl.Instance.MoveTo(
            shot.Owner, Speed >= 0 ? Speed : speed, end, land, useRight: true, travelType: skill.travelType, dltTime: delay,
            penetrate: skill.penetrate, dopTravel: beside, fPos: offset, dopAct: skill.selfAsProjectile ? EndDash : null);
}
