/*
 * Moves a unit that found no target for its skills. Approach chooses a target and then chases it
 * freely, wanders, or takes one grid step, found either greedily or by path search. If the search
 * finds no step, FindAnotherWay turns to another enemy or to a neutral obstacle. TakeStep starts
 * the movement and Arrive finishes it, either trying the skills once more or passing control on
 * through order.Act. The cell in actPos changes when the movement starts, not when it ends.
 */
using GameController = BattleSystem.Simulation.GameController;

namespace BattleSystem.Units;

public sealed partial class CombatIdler
{
    private const float SightRange = 100;

    /// <summary>Makes a step along the movement curve last three quarters of a second.</summary>
    private const float StepPace = 1.3333f;

    private const float WanderSpeedInLight = 3;
    private const float WanderSpeedInDark = 10;

    private static GameController Field => GameController.instance;

    /// <summary>Where in the world a unit on that cell stands.</summary>
    public static Vector3 StandingPoint(Vector2 cell) => Executor.GetPosition(cell.X, cell.Y) + DungeonLegend.instance.dlt;

    private Outcome Approach(Order order)
    {
        if (ChooseTarget() is not { } target)
            return Outcome.TurnOver;

        var distance = DistanceTo(target);
        if (!Executor.gridDistance)
            return order.IsCheck ? Outcome.Pending : ChaseFreely(target, distance);
        // The target is already within reach of the basic skill, so coming closer would not help.
        if (distance <= pars.GetBasicSkillRange())
            return Outcome.TurnOver;
        if (distance > pars.agroRange)
            return Wander(order.Act);
        if (pars.noMove)
            return Outcome.TurnOver;
        if (!SimulationGameModel.instance.useBFS)
            return TakeStep(GreedyStep(target), order);
        return SearchStep(target, distance) is { } step ? TakeStep(step, order) : FindAnotherWay(target, order);
    }

    private MonsterParams? ChooseTarget()
    {
        // A followed target is kept, even if another is nearer, until it is killed, is gone or
        // proves unreachable.
        if (Rules.followTarget && pars.followedTarget.Exists())
            return pars.followedTarget;
        return NearestByPath() ?? NearestEnemy(pars.enemyTags);
    }

    private MonsterParams? NearestByPath()
    {
        // Only the first enemy tag guides this search; NearestEnemy, the fallback, takes them all.
        if (pars.enemyTags is not [var side, ..])
            return null;

        var found = false;
        var path = Field.GetPath(pars.Cell.X, pars.Cell.Y, 0, 0, ref found, 1, ignoreDynamic: false, side, precise: true);
        if (!found)
            return null;

        var occupant = new OptionalOut<MonsterParams>();
        // The call is made for the occupant it reports, not for its answer. If the path's last
        // cell holds no unit, the result is null and ChooseTarget falls back.
        MonsterSpawn.instance.IsFree(path[^1].x, path[^1].y, occupant);
        return occupant.Result;
    }

    private MonsterParams? NearestEnemy(List<string> enemyTags, MonsterParams? except = null) => Executor.GetTargets(
        pars, Executor.GetPosition(pars), SightRange, pars.allyTags, enemyTags, Projecto.TargetType.first_enemy,
        excTargets: except is null ? null : [except], includePresumeDeads: true).FirstOrDefault();

    private Int2? GreedyStep(MonsterParams target)
    {
        var (x, y) = Field.GetFirstPath(pars.Cell.X, pars.Cell.Y, target.Cell.X, target.Cell.Y);
        // The pair (-1, -1) stands for no step, which TakeStep turns into the end of the turn.
        return (x, y) == (-1, -1) ? null : new Int2(x, y);
    }

    /// <summary>The way around the others or, failing that, a step closer in the hope that they will have moved by then.</summary>
    private Int2? SearchStep(MonsterParams target, float distance)
    {
        if (FirstStepTo(target, ignoreDynamic: false, precise: false) is { } around)
            return around;

        // The step must bring the unit strictly closer: at distance 3, a cell 2 away from the
        // target is accepted and one 3 away is refused.
        return FirstStepTo(target, ignoreDynamic: true, precise: true) is { } through
            && Executor.GetDistance(through.X, through.Y, target.Cell.X, target.Cell.Y) < distance ? through : null;
    }

    private Int2? FirstStepTo(MonsterParams target, bool ignoreDynamic = false, bool precise = true)
    {
        var (from, to, found) = (pars.Cell, target.Cell, false);
        var path = Field.GetPath(
            from.X, from.Y, to.X, to.Y, ref found, (int)pars.GetBasicSkillRange(), ignoreDynamic, GameController.ToCell, precise);
        // The second entry of the path is the step, so a path of fewer than two entries yields
        // null. The range above loses its fraction in the cast: 1.5 counts as 1.
        return path is [_, var step, ..] ? new Int2(step.x, step.y) : null;
    }

    /// <summary>Goes for another enemy or, with none in reach, breaks through an obstacle.</summary>
    private Outcome FindAnotherWay(MonsterParams unreachable, Order order)
    {
        // Without this, ChooseTarget would return the same unreachable unit next time.
        pars.followedTarget = null;
        var target = NearestEnemy(pars.enemyTags, unreachable);
        // An enemy without a path to it still serves if it is adjacent; otherwise neutral units
        // join the candidates.
        if (target is null || (FirstStepTo(target) is null && DistanceTo(target) > 1))
            target = NearestEnemy([.. pars.enemyTags, Sides.Neutral], unreachable);
        if (target is null)
            return Outcome.TurnOver;
        if (DistanceTo(target) > 1)
            return TakeStep(FirstStepTo(target), order);

        // Having tried this already, the unit has no skill that would hit its neighbour.
        if (pars.enemyTags.Contains(Sides.Neutral))
            return Outcome.TurnOver;

        // The tag must be there before the retry: it opens neutral units to the unit's skills, and
        // the test above then keeps the retry from repeating itself endlessly.
        pars.enemyTags.Add(Sides.Neutral);
        DoAction(order.Act, justCheckIfCan: order.IsCheck, noUlt: order.NoUlt);
        return Outcome.Pending;
    }

    private Outcome TakeStep(Int2? step, Order order)
    {
        if (step is not { } cell)
            return Outcome.TurnOver;
        // A check has to answer before the lines below change the unit's cell, facing and
        // animation.
        if (order.IsCheck)
            return Answer(Step);

        Show("run");
        Face(Executor.GetPosition(cell.X, cell.Y).X - Owner.Position.X);
        pars.actPos = cell;
        // With contMove the next action starts together with the movement, so Arrive does not
        // invoke it again.
        if (Rules.contMove)
            order.Act?.Invoke();

        inMove = true;
        // The more units there are to act, the faster each must be done... with ToAct at 6 the
        // factor is 0.5, at 3 it is 1 and at 1 it is 3. Zero is kept out of the division.
        var speed = DEFAULT_MOVE_SPEED * (Rules.moveSpeedAsUnitsCount && Field.ToAct != 0 ? 3f / Field.ToAct : 1);
        UtilsControl.Instance.MoveTo(Owner, speed, StandingPoint(cell), () => Arrive(order), z0: 0, useMoveCurve: true, dAcc: StepPace);
        return EndOfMoveCall;
    }

    private static Outcome EndOfMoveCall => Executor.projExplodeEndsTurn ? Outcome.Pending : Outcome.TurnOver;

    private void Arrive(Order order)
    {
        // The unit may have been destroyed on its way. Its light and animation are then skipped,
        // but order.Act below is still invoked unless contMove did so earlier.
        if (this.Exists())
        {
            DungeonLegend.instance.CalculateLight(Owner);
            inMove = false;
            Show("idle");
        }

        if (this.Exists() && Executor.moveAndCast && order.MovesMade == 0)
        {
            Field.CheckTriggers(offline: false);
            // The count of 1 marks the step as made, so that this second try may cast but not walk
            // again.
            DoAction(order.Act, cnt: 1);
        }
        else if (!Rules.contMove)
        {
            order.Act?.Invoke();
        }
    }

    private Outcome Wander(Action? act)
    {
        // The neighbouring cells are tried in random order, and the first suitable one is taken.
        foreach (var (dx, dy) in Field.GetTuples(pars.Cell.X, pars.Cell.Y).Shuffle())
        {
            if (!CanWanderTo(pars.Cell.X + dx, pars.Cell.Y + dy))
                continue;

            Show("run");
            pars.actPos += new Vector2(dx, dy);
            var speed = LightControl.instance.CheckLight(pars) ? WanderSpeedInLight : WanderSpeedInDark;
            // Without useFakeHex one cell equals one world unit, so the offset is added to the
            // position directly.
            var end = Executor.useFakeHex ? StandingPoint(pars.actPos) : (Owner.Position.Xy() + new Vector2(dx, dy)).WithZ();
            UtilsControl.Instance.MoveTo(Owner, speed, end, () =>
            {
                Show("idle");
                act?.Invoke();
            }, z0: 0);
            return EndOfMoveCall;
        }

        return Outcome.TurnOver;
    }

    /// <summary>
    /// A cell without a tile fails as well, because the comparison of null with false does not
    /// hold.
    /// </summary>
    private static bool CanWanderTo(int x, int y) =>
        MonsterSpawn.instance.IsFree(x, y) && Field.mm.TileAt(x, y)?.Name.Contains(DungeonLegend.Wall) == false
        && MonsterSpawn.instance.IsObjectSquareWalkable(x, y) && !Field.OccupiedByHero(x, y);

    private void Show(string motion)
    {
        // The state changes even for a dead unit; only the animation is withheld.
        state = motion;
        if (!pars.L_dead)
            pars.DoAnim(motion);
    }

    /// <summary>Turns round when something that far to the right lies behind the unit.</summary>
    private void Face(float offset)
    {
        // The product is negative only if the signs differ: an offset of -2 at a flip scale of 1
        // turns the unit to -1, while an offset of 0 changes nothing.
        if (offset * pars.GetFlipScale() < 0)
            pars.SetFlipScale(MathF.Sign(offset));
    }
}
