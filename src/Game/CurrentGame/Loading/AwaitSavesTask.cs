namespace CurrentGame.Loading;

/// <summary>
/// Prepares the local save store, then waits, frame by frame, until the store has loaded and checked its file on the thread
/// that reads it, so that the next step reads the save without holding up the loading screen.
/// </summary>
public sealed class AwaitSavesTask(Action prepare, float weight) : ALoadingTask(weight)
{
    protected override IEnumerator<Wait> ExecuteAsync()
    {
        prepare();
        while (!Preferences.IsLoaded)
            yield return Wait.Frame;
        if (!FrameHasRoom)
            yield return Wait.Frame;
    }
}
