/*
 * Moves a unit in free play one frame towards its target, by navigation agent, along its lettered
 * path or in a straight line, and holds it once the target is within its first skill's range.
 */
namespace BattleSystem.Units;

public sealed partial class CombatIdler
{
    private const float PathSpeedFactor = 0.5f;

    private static bool UsesNavigation => Executor.useNavpoly2D || Executor.useNavMesh2D;

    /// <summary>One frame's movement off the grid.</summary>
    private Outcome ChaseFreely(MonsterParams target, float distance)
    {
        // FollowPath turns the unit by this position, so it is refreshed before the step.
        pars.actPos = Owner.Position.Xy();
        var firstSlot = pars.skills[0];
        // A skill that is not found gives a null range; the comparison is then false and the unit
        // keeps moving.
        if (distance < DatabaseItems.Instance.FindMe(firstSlot.skillName, firstSlot.skillLevel, pars)?.range)
        {
            if (UsesNavigation)
                Get<CNavAgent>()?.Stop();
            return Outcome.Pending;
        }

        if (state != "run")
            Show("run");
        if (UsesNavigation)
            Get<CNavAgent>()?.SetDestination(target.Owner.Position);
        else if (pathVal != NoPath && Executor.stickToPath)
            FollowPath();
        else
            MoveTowards(target.Owner.Position, pars.moveSpeed);
        return EndOfMoveCall;
    }

    private void FollowPath()
    {
        var point = SimulationGameModel.instance.GetMeNextPathPoint(pars, pathVal);
        MoveTowards(point, pars.moveSpeed * PathSpeedFactor);
        Face(point.X - pars.actPos.X);
    }

    private void MoveTowards(Vector3 point, float speed) => Owner.Position += (point - Owner.Position).Normalized() * speed * Time.Delta;
}
