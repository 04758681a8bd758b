using System.Diagnostics;

namespace Engine;

/// <summary>One frame of the game, in order. The host supplies the frame time and draws afterwards if it wants a picture.</summary>
public static class FrameLoop
{
    private static double fixedTime;
    private static long stepBegan;

    /// <summary>True while a frame is being stepped.</summary>
    public static bool Running { get; private set; }

    /// <summary>How long the frame has been stepped so far, on the computer's own clock whatever the host supplies.</summary>
    public static TimeSpan SpentInStep => Stopwatch.GetElapsedTime(stepBegan);

    /// <summary>How long the last frame took to step, on the computer's own clock.</summary>
    public static TimeSpan LastStepTook { get; private set; }

    public static void Step(float realDelta)
    {
        stepBegan = Stopwatch.GetTimestamp();
        Running = true;
        try
        {
            Time.Advance(realDelta);
            LifeCycle.Run(Hook.EarlyUpdate);
            MainThread.Deliver();
            InputQueue.BeginFrame();
            Pointer.Dispatch();

            LifeCycle.RunStarts();
            RunFixedSteps();
            LifeCycle.Run(Hook.Update);
            Scheduler.ResumeFrameWaits();
            TweenRunner.Update();

            LifeCycle.Run(Hook.LateUpdate);
            LifeCycle.RunDestructions();
            Scene.RunPendingLoads();
            UiLayer.LayOutAll();
        }
        finally
        {
            Running = false;
            LastStepTook = SpentInStep;
        }
    }

    internal static void Reset() => fixedTime = 0;

    private static void RunFixedSteps()
    {
        var frameDelta = Time.Delta;
        Time.Delta = Time.FixedStep;
        while (fixedTime + Time.FixedStep <= Time.PreciseNow)
        {
            fixedTime += Time.FixedStep;
            LifeCycle.Run(Hook.FixedUpdate);
            Scheduler.ResumeFixedWaits();
        }

        Time.Delta = frameDelta;
    }
}
