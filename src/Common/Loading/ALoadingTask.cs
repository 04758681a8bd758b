namespace Common.Loading;

/// <summary>A step of a loading screen. It runs once, as a routine, and reports its progress scaled to its weight.</summary>
public abstract class ALoadingTask(float weight)
{
    /// <summary>Told values from 0 to <see cref="Weight"/>.</summary>
    public event Action<float>? OnProgressChanged;

    static ALoadingTask() => Runtime.OnReset(() => FrameBudget = TimeSpan.Zero);

    /// <summary>
    /// How much of a frame's real time steps that end quickly may fill before the screen gets a frame to show their progress.
    /// A game on the real clock gives some, so that start-up does not wait a frame for each small step; at zero, as on the
    /// manual clocks of tests, every step has a frame of its own.
    /// </summary>
    public static TimeSpan FrameBudget { get; set; }

    public float Weight { get; } = weight;

    public bool IsComplete { get; private set; }

    public IEnumerator<Wait> Execute()
    {
        yield return Wait.For(ExecuteAsync());
        ReportProgress(1);
        IsComplete = true;
    }

    protected virtual IEnumerator<Wait> ExecuteAsync()
    {
        yield return Wait.Frame;
    }

    /// <summary>Whether this step may end, and the next begin, in the frame that is being stepped.</summary>
    protected static bool FrameHasRoom => FrameLoop.SpentInStep < FrameBudget;

    /// <param name="progress">From 0 to 1.</param>
    protected void ReportProgress(float progress) => OnProgressChanged?.Invoke(Weight * progress);
}
