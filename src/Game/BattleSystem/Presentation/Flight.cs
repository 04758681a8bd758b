/*
 * Moves one object towards an end point as a routine that steps once a frame. Run waits out the
 * delay, lets TakeOff fix the start, direction and duration, then calls Advance until it reports
 * arrival, and only then invokes the plan's completion. Advance chooses between a curve, a
 * straight or arced approach, and a penetrating path. The completion is skipped if the object is
 * destroyed on the way, and also for a shot aimed by the player, which drifts under physics
 * instead.
 */
namespace BattleSystem.Presentation;

/// <summary>An object on its way. Flights are not cosmetic: damage is dealt, and turns end, when they arrive.</summary>
internal sealed class Flight(FlightPlan plan)
{
    private const float LongestFlight = 10;
    private const float ArcHeight = 3;
    private const float AimedSpeed = 10;

    private readonly SceneObject who = plan.Who;
    private UnoProjectile? projectile;
    private Vector3 start;
    private Vector3 end;
    private Vector3 direction;
    private Vector3 curveSpan;
    private float duration;
    private float clock;
    private bool turns;

    public IEnumerator<Wait> Run()
    {
        if (plan.Delay > 0)
            yield return Wait.Seconds(plan.Delay);
        if (!who.Exists())
            yield break;

        TakeOff();
        if (IsAimedByPlayer())
        {
            yield return Wait.For(Drift(projectile!));
            yield break;
        }

        while (who.Exists() && !Advance())
            yield return Wait.Frame;
        if (!who.Exists())
            yield break;

        projectile?.FastApplyLine(start, end);
        plan.Completion?.Invoke();
    }

    private void TakeOff()
    {
        who.Active = true;
        (start, end, turns) = (who.Position, plan.End + plan.Offset, plan.Turns);
        if (who.Get<UDirection>() is { notRight: true })
        {
            turns = false;
            who.PointAlong(start - end);
            who.Angle -= 90;
        }

        // Both values come from the planned end, before FollowTarget may replace it. An object
        // already there gets duration 0, so an arced flight lands on its first step, before
        // anything is divided by the duration.
        direction = (end - start).Normalized();
        duration = direction == Vector3.Zero ? 0 : Vector3.Distance(start, end) / plan.Speed;
        projectile = who.Get<UnoProjectile>();
        projectile?.prevPos = start;
        FollowTarget();
        // Taken once, after the target lookup, so a curved flight heads for where the target stood
        // at take-off.
        curveSpan = end - start;
    }

    private bool IsAimedByPlayer() =>
        projectile?.projectile.who is { IsDestroyed: false } caster && SkillExecutor.instance.allyAngle
        && caster.tags.Contains(Sides.Player);

    /// <summary>An aimed shot has no end point. It is given up in the end, since its caster's turn waits for it.</summary>
    private IEnumerator<Wait> Drift(UnoProjectile shot)
    {
        who.GetOrAdd<Box2D>();
        who.GetOrAdd<Body>().velocity = shot.angle * AimedSpeed;
        yield return Wait.Seconds(LongestFlight);
        shot.DestroyP();
    }

    private void FollowTarget()
    {
        if (plan.Target.Exists())
            end = plan.Target.Position + plan.Offset;
    }

    /// <summary>One frame of the flight; true when it has arrived.</summary>
    private bool Advance()
    {
        FollowTarget();
        var left = (end - who.Position) * plan.Axes;
        clock += Time.Delta * plan.ClockRate;
        if (plan.Penetrates && clock > LongestFlight)
            return true;
        if (plan.Curve is { } curve)
            return AdvanceAlong(curve);
        if (!plan.Penetrates || projectile is { penetrateEndPos: true })
            return AdvanceToEnd(left);

        who.Position += direction * plan.Speed * Time.Delta;
        if (turns)
            who.PointAlong(left);
        return false;
    }

    /// <summary>
    /// The curve is read over clock values 0 to 1, so the clock rate sets its length: a rate of 0.5
    /// gives 2 seconds.
    /// </summary>
    private bool AdvanceAlong(Curve curve)
    {
        if (clock > 1)
            return true;

        who.Position = start + curveSpan * curve.Evaluate(clock);
        return false;
    }

    private bool AdvanceToEnd(Vector3 left)
    {
        var stride = plan.Speed * Time.Delta;
        // Less than one stride away counts as arrival, or a straight step would overshoot. At
        // speed 10 and a frame of 0.02 s that is 0.2 units.
        if (left.Length() < stride || (plan.IsArced && clock >= duration))
        {
            who.Position = end;
            return true;
        }

        // The added height is 0 at both ends and greatest halfway: a duration of 2 peaks at 3
        // units, a duration of 4 at 12.
        if (plan.IsArced)
            who.Position = start + (end - start) * (clock / duration) + new Vector3(0, ArcHeight * clock * (duration - clock), 0);
        else
            who.Position += left.Normalized() * plan.Speed * Time.Delta;
        if (turns)
            TurnAlong(left);
        return false;
    }

    private void TurnAlong(Vector3 way)
    {
        // Taking the absolute value first keeps the mirrored scale negative when this repeats on
        // later frames.
        if (way.X < 0 && who.Has<ParticleEmitter>())
            who.LocalScale = who.LocalScale.WithX(-MathF.Abs(who.LocalScale.X));
        who.PointAlong(way);
    }
}
