namespace Common.Loading;

/// <summary>A step of a loading screen. It runs once, as a routine, and reports its progress scaled to its weight.</summary>
public abstract class ALoadingTask(float weight)
{
    /// <summary>Told values from 0 to <see cref="Weight"/>.</summary>
    public event Action<float>? OnProgressChanged;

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

    /// <param name="progress">From 0 to 1.</param>
    protected void ReportProgress(float progress) => OnProgressChanged?.Invoke(Weight * progress);
}
