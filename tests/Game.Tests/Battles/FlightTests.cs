/*
 * Checks how UtilsControl moves scene objects: flight time, end point, and how often the
 * completion callback runs. The constructor loads the scene and creates one flyer, which the tests
 * move. Callbacks add to the shared arrivals counter, and the tests then let game time pass and
 * compare counter and position.
 */
namespace GameTests.Battles;

public sealed class FlightTests : BattleTest
{
    private readonly SceneObject flyer;
    private int arrivals;

    public FlightTests()
    {
        LoadBattleScene();
        flyer = SceneObject.Create("Flyer");
    }

    private static UtilsControl Utils => UtilsControl.Instance;

    /// <summary>
    /// Over a distance of 6, speed 3 takes 2 seconds and speed 0.5 takes 12. The penetrating flight
    /// goes on past its target, to 3 * 7.5 = 22.5.
    /// </summary>
    [Theory]
    [InlineData(Skillo.TravelType.linear, false, false, 3, 2f)]
    [InlineData(Skillo.TravelType.parabolik, false, false, 0.5f, 12f)]
    [InlineData(Skillo.TravelType.linear, true, false, 3, 0.75f)]
    [InlineData(Skillo.TravelType.linear, false, true, 3, 7.5f)]
    public void EachKindOfFlightTakesItsTimeAndCompletesOnce(Skillo.TravelType kind, bool curve, bool penetrate, float speed, float seconds)
    {
        var began = Time.Now;
        var pace = curve || penetrate ? 1.3333f : 1;
        Utils.MoveTo(
            flyer, speed, new Vector3(6, 0, 0), () => arrivals++, travelType: kind, penetrate: penetrate, useMoveCurve: curve, dAcc: pace);
        RunUntil(() => arrivals > 0);

        Assert.Equal(seconds, Time.Now - began, 0.05f);
        Assert.Equal(penetrate ? speed * seconds : 6, flyer.Position.X, 0.1f);
        // One more second would reveal a callback that runs twice.
        Run(1);
        Assert.Equal(1, arrivals);
    }

    [Fact]
    public void SkipModeLandsInsideTheCall()
    {
        Model.SkipMode = true;
        Utils.MoveTo(flyer, 1, new Vector3(6, 2, 1), () => arrivals++, z0: 0, dltTime: 5, useMoveCurve: true);

        // No time passes between the call and this check, so the dltTime of 5 cannot have been
        // waited for.
        Assert.Equal(1, arrivals);
        Assert.Equal(new Vector3(6, 2, 1), flyer.Position);
    }

    [Fact]
    public void ADestroyedFlyerNeverCompletesButADestroyedTargetIsStillReached()
    {
        var (other, target) = (SceneObject.Create("Other"), SceneObject.Create("Target").At(0, 3));
        // The steps of 10 and 1 tell the callbacks apart: a total of 1 means only the second one
        // ran.
        Utils.MoveTo(flyer, 3, Vector3.One, () => arrivals += 10);
        Utils.MoveTo(other, 3, Vector3.Zero, () => arrivals++, target);
        flyer.Destroy();
        target.Destroy();
        Run(2);

        Assert.Equal(1, arrivals);
        Assert.Equal(new Vector3(0, 3, 0), other.Position);
    }

    [Fact]
    public void ALungeReturnsAndAWhirlTurnsFullCircle()
    {
        Utils.FastMoveAndBack(flyer, Vector3.UnitX, 15, wait: 0.1f, waitIn: 0.5f, () => arrivals++);
        Utils.DoWhirl(900, flyer, () => arrivals++);
        Run(0.5f);
        Assert.Equal((1, Vector3.UnitX), (arrivals, flyer.Position));
        // A rotation with W of 1 or -1 is a whole number of turns, hence the absolute value.
        Assert.Equal(1, MathF.Abs(flyer.LocalRotation.W), 0.001f);

        Run(0.5f);
        Assert.Equal((2, Vector3.Zero), (arrivals, flyer.Position));
    }
}
