/*
 * Picks and carries out a unit's action: a skill if one can be cast, otherwise perhaps a step
 * towards a target. CastOrMove passes each slot to TrySlot, which hands passive and once-only
 * skills to CastAside and successful casts to FollowCast. In a check nothing is spent, and Answer
 * leaves the kind of action found in nextMove. While inStopor or inTravel is set, the outcome
 * stays Pending.
 */
namespace BattleSystem.Units;

public sealed partial class CombatIdler
{
    /// <summary>Tries the slots from the last to the first, and casts the first skill that can be cast.</summary>
    private Outcome CastOrMove(Order order)
    {
        // This gives a unit without skills its default one.
        pars.GetCurrentSkill();

        var lacksTargets = false;
        for (var index = pars.skills.Count - 1; index >= 0; index--)
        {
            if (TrySlot(index, order, ref lacksTargets) is { } outcome)
                return outcome;
        }

        // No slot gave an outcome, but a pause or lunge still under way rules out both a step and
        // the end of the turn.
        if (inStopor || inTravel)
            return Outcome.Pending;
        // A step is considered only if some slot failed for want of targets, and only as the first
        // move of this order.
        return onlyCastNoMove || order.MovesMade >= 1 || !lacksTargets ? Outcome.TurnOver : Approach(order);
    }

    /// <summary>Casts the slot's skill if it can; null sends the search on to the next slot.</summary>
    private Outcome? TrySlot(int index, Order order, ref bool lacksTargets)
    {
        var slot = pars.skills[index];
        if (pars.level < slot.levelUnlock || (order.NoUlt && slot.skillName.Contains("ult_")))
            return null;
        if (DatabaseItems.Instance.FindMe(slot.skillName, slot.skillLevel, pars) is not { } skill)
        {
            // This ends the whole search: the lower slots are not tried.
            Log.Error($"SKILL NOT FOUND: {slot.skillName} {slot.skillLevel} - {Owner.Name}");
            return Outcome.TurnOver;
        }

        if (skill.passive || skill.onlyOnce)
        {
            CastAside(slot, index, skill, order.IsCheck);
            return null;
        }

        // With projExplodeEndsTurn the cast gets no follow-up action, and FollowCast answers
        // Pending.
        var afterAct = Executor.projExplodeEndsTurn ? null : order.Act;
        var cast = Executor.ExecuteSkill(pars, slot, index, afterAct: afterAct, justCheck: order.IsCheck);
        if (cast.reso && order.IsCheck)
            return Answer(slot.skillName.Contains("basic") ? BasicSkill : OtherSkill);
        if (cast.reso)
            return FollowCast(slot, skill, cast, order);
        lacksTargets |= cast.noTargets;
        return null;
    }

    private Outcome Answer(int move)
    {
        nextMove = move;
        return Outcome.Pending;
    }

    /// <summary>Passive and once-only skills do not use up the action.</summary>
    private void CastAside(UnoSkill slot, int index, Skillo skill, bool isCheck)
    {
        if (skill.passive)
        {
            Executor.ExecuteSkill(pars, slot, index, justCheck: isCheck);
        }
        else if (slot.useNum == 0 && !isCheck)
        {
            // The raised useNum makes later searches pass this slot over; a check must not get
            // here, or it would use the skill up.
            Executor.ExecuteSkill(pars, slot, index);
            slot.useNum++;
        }
    }

    private Outcome FollowCast(UnoSkill slot, Skillo skill, ExecReso cast, Order order)
    {
        slot.useNum++;
        if (order.SpendsTrigger)
            pars.useCount--;
        state = "casting";
        if (slot.isUlt)
            OnUltAttack();
        else
            OnNonUltAttack();

        // Only a harmful skill on an adjacent first target brings a lunge, and never a second one
        // during the first.
        if (Executor.useNaprig && skill.negative && !onlyCastNoMove && !inTravel
            && cast.targets is [var target, ..] && DistanceTo(target) == 1)
            Lunge(target);
        if (skill.stoporTime > 0)
        {
            inStopor = true;
            FunctionTimer.Create(Rere, skill.stoporTime);
        }

        return inStopor || inTravel || Executor.projExplodeEndsTurn ? Outcome.Pending : Outcome.TurnOver;
    }

    private void Lunge(MonsterParams target)
    {
        inTravel = true;
        var (home, cell) = (Owner.Position, pars.actPos);
        // A fraction of the way: from x = 2 to a target at x = 4, a naprigPerc of 0.5 gives x = 3.
        var reach = home + (Executor.GetTransform(target).Position - home) * Executor.naprigPerc;
        UtilsControl.Instance.FastMoveAndBack(Owner, reach, FAST_MOVE_SPEED, Executor.naprigWait, Executor.waitInNaprig, () =>
        {
            inTravel = false;

            // The skill may have teleported the unit meanwhile, which the way back knows nothing of.
            if (Executor.gridDistance && pars.actPos != cell)
                Owner.Position = StandingPoint(pars.actPos);
        });
    }

    private float DistanceTo(MonsterParams other) => Executor.GetDistance(other.Owner, Owner);
}
