namespace Engine;

/// <summary>The frame loop's two clocks: game time, which <see cref="Scale"/> speeds up or stops, and real time.</summary>
public static class Time
{
    public const float FixedStep = 0.02f;

    public static float Scale { get; set; } = 1f;

    /// <summary>Game seconds since the previous frame; <see cref="FixedStep"/> inside a fixed step.</summary>
    public static float Delta { get; internal set; }

    public static float RealDelta { get; private set; }

    public static float Now => (float)PreciseNow;

    public static float RealNow => (float)PreciseRealNow;

    public static int Frame { get; private set; }

    internal static double PreciseNow { get; private set; }

    internal static double PreciseRealNow { get; private set; }

    internal static void Advance(float realDelta)
    {
        Frame++;
        RealDelta = realDelta;
        Delta = realDelta * Scale;
        PreciseRealNow += RealDelta;
        PreciseNow += Delta;
    }

    internal static void Reset()
    {
        Scale = 1f;
        Frame = 0;
        Delta = RealDelta = 0f;
        PreciseNow = PreciseRealNow = 0;
    }
}
