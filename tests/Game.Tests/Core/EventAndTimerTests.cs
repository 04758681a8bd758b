/*
 * Checks the static event bus, delayed callbacks and the loading task queue. A single services
 * object carries the component under test, and what happens is written to the heard list in order.
 * Timers and queues advance with the frames that Step and Run play, so the assertions between
 * those calls fix the exact frame at which something may happen.
 */
namespace GameTests.Core;

public class EventAndTimerTests : SceneTest
{
    private readonly SceneObject services;
    private readonly List<string> heard = [];

    public EventAndTimerTests() => services = SceneObject.Create("Services");

    [Fact]
    public void ANewBusDropsTheHandlersOfTheSceneBefore()
    {
        // Added before the bus exists, so this handler must be gone once EventManager joins. The
        // events stay callable without handlers until FullClean sets them to null.
        EventManager.BATTLE_ENDED += _ => heard.Add("stale");
        services.Add<EventManager>();
        EventManager.BATTLE_ENDED += e => heard.Add($"result {e.num}");

        EventManager.GetActionByName("BATTLE_ENDED")!(new ArgPass { num = 1 });
        EventManager.GAME_INITIATED!(null);

        Assert.Equal(["result 1"], heard);
        Assert.Null(EventManager.GetActionByName("battle_ended"));
        EventManager.FullClean();
        Assert.Null(EventManager.BATTLE_ENDED);
    }

    [Fact]
    public void TimersFollowGameTimeAndThenTheirCondition()
    {
        services.Add<FunctionTimer>();
        Time.Scale = 2;
        var (ready, checks) = (false, 0);
        // The condition counts how often it is asked. It must not be asked before the delay is
        // over, hence the check for zero below.
        FunctionTimer.Create(() => heard.Add("ready"), 1, () => ++checks > 0 && ready);
        FunctionTimer.Create(() => heard.Add("later"), 0.5f);
        FunctionTimer.Create(() => heard.Add("at once"), 0);
        Assert.Equal(["at once"], heard);

        // At scale 2 this is 0.6 seconds of game time: past the 0.5 timer, short of the 1 second
        // one. The timer with no delay has already run inside Create.
        Run(0.3f);
        Assert.Equal(["at once", "later"], heard);
        Assert.Equal(0, checks);

        Run(5);
        Assert.Equal(2, heard.Count);
        ready = true;
        Step();
        Assert.Equal("ready", heard[^1]);
    }

    [Fact]
    public void AQueueGivesEachTaskItsShareWhateverItsOwnWeight()
    {
        // Shares of 3 and 1 split the weight of 8 into 6 and 2. The inner queue waits two frames,
        // each worth 1, so progress goes 6, 7, 8. The tasks' own weights of 5, 0.1 and 7 play no
        // part.
        var queue = new QueueTask(weight: 8);
        queue.AddTask("first", new CustomActionTask(() => heard.Add("acted"), 5), 3);
        queue.AddTask(new QueueTask(0.1f, new WaitFramesTask(2, 7)), 1);
        List<float> progress = [];
        queue.OnProgressChanged += progress.Add;
        queue.OnTaskStarted += heard.Add;

        services.Add<FunctionTimer>().StartRoutine(queue.Execute());
        Step(2);
        Assert.False(queue.IsComplete);
        Step();

        Assert.True(queue.IsComplete);
        Assert.Equal(["first", "acted", ""], heard);
        Assert.Equal([6, 7, 8], progress.Distinct());
    }

    [Fact]
    public void QuickStepsShareAFrameWhileItHasRoom()
    {
        // With a budget this large, both actions run within StartRoutine, before any Step.
        // WaitFramesTask still ends the frame whatever time is left.
        ALoadingTask.FrameBudget = TimeSpan.FromMinutes(1);
        var queue = new QueueTask(1,
            new CustomActionTask(() => heard.Add("first"), 1),
            new CustomActionTask(() => heard.Add("second"), 1),
            new WaitFramesTask(1, 1),
            new CustomActionTask(() => heard.Add("after a frame"), 1));

        services.Add<FunctionTimer>().StartRoutine(queue.Execute());
        Assert.Equal(["first", "second"], heard);
        Step();

        Assert.True(queue.IsComplete);
        Assert.Equal(["first", "second", "after a frame"], heard);
    }

    [Fact]
    public void AFailingTaskStopsItsQueue()
    {
        var queue = new QueueTask(1,
            new CustomActionTask(() => throw new IOException("no disk"), 1),
            new CustomActionTask(() => heard.Add("went on"), 1));

        services.Add<FunctionTimer>().StartRoutine(queue.Execute());
        // Five frames are enough for the second action to run if the queue went on. A failed queue
        // never reports itself complete, so nothing may wait on IsComplete alone.
        Step(5);

        ExpectError("no disk");
        Assert.Empty(heard);
        Assert.False(queue.IsComplete);
    }
}
