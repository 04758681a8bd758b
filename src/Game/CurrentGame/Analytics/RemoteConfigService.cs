namespace CurrentGame.Analytics;

/// <summary>The remote configuration service. No host serves values, so every fetch succeeds and the defaults hold. It answers on a later frame.</summary>
public sealed class RemoteConfigService
{
    private IReadOnlyDictionary<string, double> values = new Dictionary<string, double>();

    /// <summary>Null until a fetch has succeeded.</summary>
    public DateTime? LastFetchTime { get; private set; }

    public double GetValue(string key) => values.GetValueOrDefault(key);

    public void SetDefaults(IReadOnlyDictionary<string, double> defaults, Action then)
    {
        values = defaults;
        MainThread.Post(then);
    }

    public void Fetch(Action then)
    {
        LastFetchTime = Clock.UtcNow;
        MainThread.Post(then);
    }

    public void Activate(Action then) => MainThread.Post(then);
}
