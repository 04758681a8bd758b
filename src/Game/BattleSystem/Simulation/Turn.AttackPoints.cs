/*
 * Runs a unit's turn as a loop of planning, paying and acting, for rule sets with
 * useCustomAtkSpeedCalc. Plan chooses nextMove and pays for steps and special skills; Attack pays
 * for itself afterwards. The loop shares nextMove, noneUlt and savedTm with its helpers, and
 * StartAction in the other half of the class reads noneUlt and resets done.
 */
namespace BattleSystem.Simulation;

// The custom attack-speed rule: every action costs a point, but each turn has one step and one special skill for free.
// A unit acts for as long as it can pay, and saves up its attack speed when it cannot afford a basic attack.
internal sealed partial class Turn
{
    /// <summary>
    /// A Turn object lasts for one turn, so these initial values renew the free actions each time.
    /// </summary>
    private int freeUlt = 1;
    private int freeMove = 1;
    private int nextMove = CombatIdler.Nothing;
    /// <summary>
    /// Bars the special skill from both the choice of move and DoAction, so the unit performs what
    /// was planned.
    /// </summary>
    private bool noneUlt;

    /// <summary>When the latest action began.</summary>
    private float savedTm;

    private IEnumerator<Wait> SpendAttackPoints()
    {
        while (Plan())
        {
            if (nextMove != CombatIdler.BasicSkill)
            {
                if (!MayAct("675 END ACT NO ACTION: "))
                    yield break;
                yield return Wait.For(StepOrCast());
                if (!MayAct("695 END ACT NO ACTION: "))
                    yield break;
                // A step goes straight back to planning, without the minimum action time or the
                // wait for projectiles.
                if (nextMove == CombatIdler.Step)
                    continue;
                yield return Wait.For(FillActionTime());
                Trace("704 END ACT: ");
            }

            yield return Wait.For(AwaitProjectiles());
            Actor?.ClearAct();
            // The field may have changed during the wait, so the move is chosen again. A result
            // below BasicSkill returns to Plan, which handles its payment; going on would treat it
            // as an attack.
            if (Check() < CombatIdler.BasicSkill)
                continue;
            if (!CanPayForAttack())
                yield break;
            yield return Wait.For(Attack());
        }
    }

    /// <summary>Finds the next move and pays for it, unless it is a basic attack. False ends the turn.</summary>
    private bool Plan()
    {
        if (Actor is not { } actor)
            return false;

        unit.enemyTags.Remove(Sides.Neutral);
        noneUlt = false;
        Check();
        savedTm = Time.Now;
        // Whoever calls extraAct restarts the minimum time that FillActionTime measures.
        actor.extraAct = () => savedTm = Time.Now;
        // An unaffordable special skill is ruled out and the move chosen anew, whereas an
        // unaffordable step ends the turn.
        if (nextMove == CombatIdler.OtherSkill && !TryPay(ref freeUlt))
        {
            noneUlt = true;
            Check();
        }

        return nextMove == CombatIdler.Step ? TryPay(ref freeMove) : nextMove != CombatIdler.Nothing;
    }

    private int Check() => nextMove = Actor?.CheckNextMove(noneUlt) ?? CombatIdler.Nothing;

    /// <summary>
    /// Uses the free allowance before attack speed. With an allowance of 1 and no points, the
    /// action is free; with no allowance and 2 points, 1 point remains.
    /// </summary>
    private bool TryPay(ref int allowance)
    {
        if (unit.curAtkSpd + allowance < 1)
            return false;

        if (allowance >= 1)
            allowance--;
        else
            unit.curAtkSpd--;
        return true;
    }

    private bool MayAct(string refusal)
    {
        if (Actor is not null && engine.inSingle)
            return true;

        Trace(refusal);
        return false;
    }

    private bool CanPayForAttack()
    {
        if (unit.curAtkSpd < 1)
        {
            TraceReason("REASON 4");
            Trace("810 END ACT NOT enough ATKSPD: ");
            // This is also how points come back after attacks. A unit with 2 points and an
            // AtkSpeed of 2 attacks twice, is refused the third time and leaves with 2 again. A
            // turn that ends elsewhere in the loop skips this gain.
            unit.curAtkSpd += unit.AtkSpeed;
            return false;
        }

        TraceReason("REASON 1");
        if (!engine.inSingle)
            TraceReason("REASON 2");
        return MayAct("767 END ACT NO ACTION: ");
    }

    private IEnumerator<Wait> StepOrCast()
    {
        StartAction();
        engine.CalculateProjectileEnd(unit.Owner);
        var projEnd = false;
        while (!done && Actor is not null)
        {
            projEnd = engine.CalculateProjectileEnd(unit.Owner);
            yield return Wait.Frame;
        }

        // Where explosions end the turn, a finished action still waits for its projectile, unless
        // the last check above already reported the end.
        while (!projEnd && Actor is not null && SkillExecutor.instance.projExplodeEndsTurn && !engine.CalculateProjectileEnd(unit.Owner))
            yield return Wait.Frame;
    }

    private IEnumerator<Wait> Attack()
    {
        savedTm = Time.Now;
        StartAction();
        engine.CalculateProjectileEnd(unit.Owner);
        while (!done && Actor is not null)
        {
            engine.CalculateProjectileEnd(unit.Owner);
            yield return Wait.Frame;
        }

        // Paid once the action is over, even if the loop ended because the unit can no longer act.
        unit.curAtkSpd--;
        TraceReason("REASON 3");
        yield return Wait.For(FillActionTime());
        Trace("785 END ACT: ");
        yield return Wait.For(AwaitProjectiles());
    }

    private IEnumerator<Wait> FillActionTime()
    {
        // Tops the action up to a minimum length: with move_end 1, a multiplier of 1 and 0.4
        // seconds gone, it waits 0.6. SkipMode sets the multiplier to 0, which removes the wait.
        var timeLeft = ConfigLoader.GetMetaParamValue("move_end") * engine.FINISH_MOVE_MULT - (Time.Now - savedTm);
        if (timeLeft > 0 && IsAlive)
            yield return Wait.Seconds(timeLeft);
    }

    private IEnumerator<Wait> AwaitProjectiles()
    {
        engine.limbo = true;
        // The unit's death ends the wait even with projectiles in flight, and limbo is then
        // lowered too.
        while (IsAlive && engine.CalculateProjNum(unit.Owner) > 0)
            yield return Wait.Frame;
        engine.limbo = false;
    }

    private void Trace(string line)
    {
        if (Model.useLog2)
            BattleTrace.Append($"{line}{unit.Owner.Name} {nextMove} {Time.Now}");
    }

    private static void TraceReason(string line)
    {
        if (Model.useLog)
            BattleTrace.Append(line);
    }
}
