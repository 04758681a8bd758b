/*
 * Runs the start of the remote configuration as a chain of callbacks: set defaults, fetch,
 * activate, complete. Each step begins only when the one before it has answered, and IsInitialized
 * turns true at the very end. The steps share the service that Initialize stores, so nothing here
 * works before that call.
 */
namespace CurrentGame.Analytics;

/// <summary>Starts the remote configuration, so that values can be added to it later. No rule reads one yet.</summary>
public sealed class RemoveConfigController : Component
{
    private RemoteConfigService app = null!;

    public bool IsInitialized { get; private set; }

    public void Initialize(RemoteConfigService service)
    {
        app = service;
        SetRemoteConfigDefaults();
    }

    private void SetRemoteConfigDefaults() => app.SetDefaults(new Dictionary<string, double> { ["test"] = 0 }, () => FetchRemoteConfig(OnComplete));

    private void FetchRemoteConfig(Action onFetchAndActivateSuccessful)
    {
        Log.Info("Fetching data...");
        app.Fetch(() => ActivateRetrievedRemoteConfigValues(onFetchAndActivateSuccessful));
    }

    private void ActivateRetrievedRemoteConfigValues(Action onFetchAndActivateSuccessful)
    {
        // Without a successful fetch the chain ends here, and IsInitialized stays false.
        if (app.LastFetchTime is not { } fetchTime)
            return;
        app.Activate(() =>
        {
            Log.Info(string.Format("Remote data loaded and ready (last fetch time {0}).", fetchTime));
            onFetchAndActivateSuccessful();
        });
    }

    private void OnComplete()
    {
        IsInitialized = true;
        Log.Info("DefaultInstance.GetValue(test): " + app.GetValue("test"));
    }
}
