using System.Globalization;

namespace Engine;

/// <summary>The process-wide world. A host starts it once; tests start it anew for every case.</summary>
public static class Runtime
{
    private static readonly List<Action> Resets = [];

    /// <summary>Registers how a class forgets its static state. Call it from the class's static constructor.</summary>
    public static void OnReset(Action reset)
    {
        lock (Resets)
            Resets.Add(reset);
    }

    /// <summary>Destroys the scene and puts everything static back to how a new process finds it.</summary>
    public static void Reset()
    {
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        Scene.Reset();
        LifeCycle.Reset();
        Scheduler.Reset();
        FrameLoop.Reset();
        Time.Reset();
        Clock.Reset();
        for (var i = 0; i < Resets.Count; i++)
            Resets[i]();
        Log.Reset();
    }
}
