namespace Common.Loading;

/// <summary>Runs an action, then leaves the screen a frame to show the progress, unless the frame has room for more.</summary>
public sealed class CustomActionTask(Action customAction, float weight) : ALoadingTask(weight)
{
    protected override IEnumerator<Wait> ExecuteAsync()
    {
        customAction();
        if (!FrameHasRoom)
            yield return Wait.Frame;
    }
}
