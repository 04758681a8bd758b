namespace CurrentGame.UI.Notices;

/// <summary>Offers to repeat a failed download. It stays until whoever opened it hides it.</summary>
public sealed class NoConnectionPopup : BaseWindow
{
    public Button retryButton = null!;
    public SceneObject loadingIcon = null!;

    private Action? onRetry;

    public void SetData(Action? onRetry)
    {
        SetData(null, false, false);
        this.onRetry = onRetry;
    }

    public void SetIsLoading(bool isLoading)
    {
        loadingIcon.Active = isLoading;
        retryButton.Owner.Active = !isLoading;
    }

    public void OnRetryClick() => onRetry?.Invoke();

    protected override void OnCreate()
    {
        base.OnCreate();
        retryButton.Clicked.Add(OnRetryClick);
    }
}
