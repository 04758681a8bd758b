/*
 * Fills a share of the loading with idle frames, yielding once per pass.
 */
namespace Common.Loading;

/// <summary>Lets a number of frames pass.</summary>
public sealed class WaitFramesTask(int framesToWait, float weight) : ALoadingTask(weight)
{
    protected override IEnumerator<Wait> ExecuteAsync()
    {
        for (var i = 0; i < framesToWait; i++)
        {
            // With 4 frames this reports 0, 0.25, 0.5 and 0.75.
            ReportProgress((float)i / framesToWait);
            yield return Wait.Frame;
        }
    }
}
