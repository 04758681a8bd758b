using Newtonsoft.Json;

namespace CurrentGame.Save;

/// <summary>The player's consent, and the analytics events that wait for it or have been sent.</summary>
public sealed class FirebaseSaveModel : SaveRecord
{
    [JsonProperty] private List<FirebaseEventModel> eventsQueue = [];
    [JsonProperty] private List<FirebaseEventModel> eventsSent = [];
    [JsonProperty] private bool ccpaAccepted;
    [JsonProperty] private bool eeaAccepted;

    public IReadOnlyList<FirebaseEventModel> EventsQueue => eventsQueue;
    public IReadOnlyList<FirebaseEventModel> EventsSent => eventsSent;
    public bool CCPAAccepted { get => ccpaAccepted; set => Change(ref ccpaAccepted, value); }
    public bool EEAAccepted { get => eeaAccepted; set => Change(ref eeaAccepted, value); }

    public void AddQueueEvent(FirebaseEventModel queued) => AddOnce(eventsQueue, queued);

    public void AddSentEvent(FirebaseEventModel sent) => AddOnce(eventsSent, sent);

    public void RemoveQueueEvent(FirebaseEventModel queued)
    {
        eventsQueue.Remove(queued);
        OnUpdated();
    }
}

/// <summary>One analytics event. A unique one is sent at most once for each player.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class FirebaseEventModel
{
    [JsonProperty] public string eventName = "";
    [JsonProperty] public List<string> parameterNames = [];
    [JsonProperty] public List<string> parameterValues = [];
    [JsonProperty] public bool isUnique;
}
