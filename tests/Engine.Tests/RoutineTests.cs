/*
 * Checks when routines resume, in which order, and what ends them. The tests start routines on a
 * host component, step a known number of frames and compare the notes, each of which carries the
 * frame it was taken in. After is the usual routine: it waits once and then notes its name, so its
 * note shows the frame in which the wait ended.
 */
namespace Engine.Tests;

public sealed class RoutineTests : SceneTest
{
    private readonly List<string> notes = [];
    private readonly Host host;

    public RoutineTests() => host = SceneObject.Create("host").Add<Host>();

    [Fact]
    public void NestingCostsNoFrameAndAWaitNeverEndsInItsOwnFrame()
    {
        host.StartRoutine(Outer());
        Assert.Equal(["outer 0"], notes);

        Step(3);

        // The inner wait ends in frame 1 and the outer routine goes on in that same frame. The
        // wait of zero seconds begins in frame 1 and so ends in frame 2; the third frame adds
        // nothing.
        Assert.Equal(["outer 0", "inner 1", "back 1", "other 2", "followed 2"], notes);

        IEnumerator<Wait> Outer()
        {
            Note("outer");
            yield return Wait.For(After(Wait.Frame, "inner"));
            Note("back");
            yield return Wait.For(host.StartRoutine(After(Wait.Seconds(0), "other")));
            Note("followed");
        }
    }

    [Fact]
    public void RoutinesResumeInTheOrderTheirWaitsBegan()
    {
        // One and a half frames from frame 0 are over in frame 2, where the quick wait begun in
        // frame 1 ends too. The older wait goes first.
        host.StartRoutine(After(Wait.Seconds(FrameTime * 1.5f), "slow"));
        Step();
        host.StartRoutine(After(Wait.Frame, "quick"));
        Step();

        Assert.Equal(["slow 2", "quick 2"], notes);
    }

    [Fact]
    public void OnlyFramesAndRealTimePassWhileTheGameIsPaused()
    {
        Time.Scale = 0;
        host.StartRoutine(After(Wait.Seconds(0.01f), "game"));
        host.StartRoutine(After(Wait.FixedStep, "fixed"));
        host.StartRoutine(After(Wait.RealSeconds(0.04f), "real"));
        host.StartRoutine(After(Wait.Frame, "frame"));

        Step(10);
        Time.Scale = 2;
        Step();

        // Ten paused frames let only the frame and real-time waits end. In frame 11 the fixed step
        // comes before the game-time wait, although that one was started earlier.
        Assert.Equal(["frame 1", "real 3", "fixed 11", "game 11"], notes);
    }

    [Fact]
    public void SwitchingTheObjectOffEndsItsRoutinesForGoodButDisablingTheComponentDoesNot()
    {
        host.StartRoutine(After(Wait.Frame, "lost"));
        host.Owner.Active = false;
        // Switching the object on again does not bring "lost" back; only the routine started
        // afterwards lives.
        host.Owner.Active = true;
        host.StartRoutine(After(Wait.Frame, "kept"));
        host.Enabled = false;

        Step(2);

        Assert.Equal(["kept 1"], notes);
    }

    [Fact]
    public void AnExceptionEndsOnlyItsRoutine()
    {
        var failing = host.StartRoutine(After(Wait.Until(() => throw new InvalidOperationException("broken")), "never"));
        host.StartRoutine(After(Wait.Frame, "fine"));

        Step(3);

        // One error after three frames shows that the failing condition was not asked again.
        Assert.Equal(1, ExpectError("broken"));
        Assert.True(failing.IsDone);
        Assert.Equal(["fine 1"], notes);
    }

    private void Note(string what) => notes.Add($"{what} {Time.Frame}");

    private IEnumerator<Wait> After(Wait wait, string what)
    {
        yield return wait;
        Note(what);
    }

    private sealed class Host : Component;
}
