namespace Common.Loading;

/// <summary>A resource that is being loaded in the background.</summary>
public interface IResourceRequest : IWaitable
{
    /// <summary>From 0 to 1.</summary>
    float Progress { get; }
}

/// <summary>Follows a background load until it is done.</summary>
public sealed class ResourceRequestTask(IResourceRequest? resourceRequest, float weight) : ALoadingTask(weight)
{
    protected override IEnumerator<Wait> ExecuteAsync()
    {
        if (resourceRequest == null)
        {
            ReportProgress(1);
            yield break;
        }

        while (!resourceRequest.IsDone)
        {
            ReportProgress(resourceRequest.Progress);
            yield return Wait.Frame;
        }
    }
}
