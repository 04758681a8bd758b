using GameController = BattleSystem.Simulation.GameController;

namespace BattleSystem.Presentation;

public sealed partial class UtilsControl
{
    /// <summary>A projectile arrives this many times sooner than what flies beside it.</summary>
    private const float LeadOverCompanion = 3;

    private const float FullTurn = 360;

    /// <summary>The share of its way that a curve flight has covered, over a time from 0 to 1.</summary>
    public Curve moveCurve = Curve.Smooth((0, 0), (0.3f, 0.5f), (0.65f, 0.9f), (1, 1));

    /// <summary>Flies an object to a point. The completion may run inside the call, and never runs for a destroyed object.</summary>
    /// <param name="who">What flies.</param>
    /// <param name="speed">In units a second. A curve flight ignores it.</param>
    /// <param name="endPos">Where to.</param>
    /// <param name="act">The completion.</param>
    /// <param name="target">A moving end point.</param>
    /// <param name="x0">Straight steps move along x only when this is negative.</param>
    /// <param name="y0">The same for y.</param>
    /// <param name="z0">The same for z.</param>
    /// <param name="useRight">Turns the object along its way.</param>
    /// <param name="travelType">Arced or straight.</param>
    /// <param name="dltTime">The seconds before it starts.</param>
    /// <param name="penetrate">Flies on past the end point.</param>
    /// <param name="dopTravel">A second object that flies to the same point.</param>
    /// <param name="fPos">Added to the end point.</param>
    /// <param name="useMoveCurve">Follows <see cref="moveCurve"/> for one second of the flight's clock.</param>
    /// <param name="dAcc">How fast the flight's clock runs.</param>
    /// <param name="dopAct">Runs when the second object has arrived, which is later than the first.</param>
    public void MoveTo(
        SceneObject who, float speed, Vector3 endPos, Action? act = null, SceneObject? target = null, float x0 = -1, float y0 = -1,
        float z0 = -1, bool useRight = false, Skillo.TravelType travelType = Skillo.TravelType.linear, float dltTime = 0,
        bool penetrate = false, SceneObject? dopTravel = null, Vector3 fPos = default, bool useMoveCurve = false, float dAcc = 1,
        Action? dopAct = null)
    {
        var forcedSpeed = GameController.instance.OrNull()?.OVER_PROJ_SPD ?? -1;
        var plan = new FlightPlan(who, forcedSpeed > 0 ? forcedSpeed : speed, endPos, act)
        {
            Target = target,
            Offset = fPos,
            Axes = Mask(x0, y0, z0),
            Turns = useRight,
            IsArced = travelType == Skillo.TravelType.parabolik,
            Delay = forcedSpeed < 0 ? dltTime : 0,
            Penetrates = penetrate,
            Curve = forcedSpeed <= 0 && (useMoveCurve || dopTravel.Exists()) ? moveCurve : null,
            ClockRate = dopTravel.Exists() ? LeadOverCompanion : dAcc,
        };
        StartRoutine(new Flight(plan).Run());
        if (dopTravel.Exists())
            StartRoutine(new Flight(plan with { Who = dopTravel, Completion = dopAct, Penetrates = false, ClockRate = 1 }).Run());
    }

    /// <summary>Lunges to a point after <paramref name="wait"/> seconds, stays for <paramref name="waitIn"/>, and returns.</summary>
    public void FastMoveAndBack(SceneObject who, Vector3 where, float speed, float wait, float waitIn, Action? act) =>
        StartRoutine(Lunge(who, where, null, speed, wait, waitIn, act));

    public void FastMoveAndBack(SceneObject who, SceneObject where, float speed, float wait, float waitIn) =>
        StartRoutine(Lunge(who, where.Position, where, speed, wait, waitIn, null));

    /// <summary>One full turn about the object's vertical axis, at so many degrees a second.</summary>
    public void DoWhirl(float spd, SceneObject who, Action? act = null) => StartRoutine(Whirl(spd, who, act));

    /// <summary>Moves an object in a straight line that takes <paramref name="tm"/> seconds.</summary>
    public void MoveToTime(SceneObject who, float tm, Vector3 endPos, Action? act = null, float x0 = -1, float y0 = -1, float z0 = -1) =>
        StartRoutine(Glide(who, tm, endPos, Mask(x0, y0, z0), act));

    /// <summary>Sends an object along a line again and again, until <paramref name="check"/> holds.</summary>
    public static IEnumerator<Wait> RepeatMove(Vector3 from, Vector3 end, SceneObject who, float spd, Func<bool> check)
    {
        who.Position = from;
        while (who.Exists() && !check())
        {
            var stride = spd * Time.Delta;
            who.Position = Vector3.Distance(who.Position, end) < stride ? from : who.Position + (end - from).Normalized() * stride;
            yield return Wait.Frame;
        }
    }

    /// <summary>Lets the object's navigation agent find the way, and acts once it is near enough.</summary>
    public void SetDestination(SceneObject who, Vector3 endPos, Action? act, float minDistAct)
    {
        who.Require<NavAgent>().SetDestination(endPos.Xy());
        StartRoutine(AwaitNearness(who, endPos, minDistAct, act));
    }

    /// <summary>Gives a unit or a projectile the trigger boxes that the world asks for.</summary>
    public void AssignPhysics(SceneObject go, bool isProj)
    {
        var world = WorldoSettings.instance;
        if (world.is2D)
        {
            go.Get<Box3D>()?.DestroyNow();
            (go.Get<Box2D>() ?? AddFlatBox(go, isProj)).isTrigger = true;
        }

        if (world.is3D)
            go.GetOrAdd<Box3D>().isTrigger = true;
        if (isProj && (world.is2D || world.is3D))
            go.GetOrAdd<Body>();
    }

    private static Box2D AddFlatBox(SceneObject go, bool isProj)
    {
        var size = isProj ? go.Get<Renderer>()?.LocalBounds.Size ?? default : new Vector2(2, 3);
        return go.Add(new Box2D { size = size.X < 1 ? Vector2.One : size });
    }

    private static Vector3 Mask(float x0, float y0, float z0) => new(x0 < 0 ? 1 : 0, y0 < 0 ? 1 : 0, z0 < 0 ? 1 : 0);

    private IEnumerator<Wait> Lunge(SceneObject who, Vector3 point, SceneObject? target, float speed, float wait, float stay, Action? act)
    {
        if (wait > 0)
            yield return Wait.Seconds(wait);
        if (!who.Exists())
        {
            act?.Invoke();
            yield break;
        }

        var home = who.Position;
        MoveTo(who, speed, point, () => FunctionTimer.Create(() => MoveTo(who, speed, home, act), stay), target);
    }

    private static IEnumerator<Wait> Whirl(float speed, SceneObject who, Action? act)
    {
        for (var turned = 0f; turned < FullTurn;)
        {
            if (!who.Exists())
                yield break;

            var next = MathF.Min(turned + speed * Time.Delta, FullTurn);
            who.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, (next - turned) * Mathx.DegToRad);
            turned = next;
            yield return Wait.Frame;
        }

        act?.Invoke();
    }

    private static IEnumerator<Wait> Glide(SceneObject who, float seconds, Vector3 end, Vector3 axes, Action? act)
    {
        var speed = ((end - who.Position) * axes).Length() / seconds;
        while (who.Exists())
        {
            var left = (end - who.Position) * axes;
            if (left == Vector3.Zero || speed * Time.Delta > left.Length())
            {
                who.Position = end.WithZ(who.Position.Z);
                act?.Invoke();
                yield break;
            }

            who.Position += left.Normalized() * speed * Time.Delta;
            yield return Wait.Frame;
        }
    }

    private static IEnumerator<Wait> AwaitNearness(SceneObject who, Vector3 point, float distance, Action? act)
    {
        while (who.Exists() && Vector3.Distance(who.Position, point) >= distance)
            yield return Wait.Frame;
        if (who.Exists())
            act?.Invoke();
    }
}
