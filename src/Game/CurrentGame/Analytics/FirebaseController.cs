/*
 * Events wait in the save's model and leave from the front of its queue in OnUpdate, once the
 * service has answered and the model holds the consent. Until SetSaveModel has supplied a model
 * there is no queue, and Queue hands events straight to AnalyticsService. Initialize also starts
 * the remote configuration, from the callback that reports the service as available.
 */
namespace CurrentGame.Analytics;

/// <summary>Queues analytics events in the save, and sends one a frame once the player has consented.</summary>
public sealed partial class FirebaseController : Component
{
    public FirebaseSaveModel? model;

    public bool IsInitialized { get; private set; }

    public void Initialize() => AnalyticsService.CheckDependencies(available =>
    {
        IsInitialized = available;
        if (available)
            Game.RemoteConfigController.Initialize(new RemoteConfigService());
        else
            Log.Error("The analytics service failed to start.");
    });

    public void SetSaveModel(FirebaseSaveModel saveModel) => model = saveModel;

    public void LogEvent(string eventName, bool isUnique = false) => Queue(new FirebaseEventModel { eventName = eventName, isUnique = isUnique });

    public void LogEvent(string eventName, string parameterName, string parameterValue, bool isUnique) =>
        Queue(new FirebaseEventModel { eventName = eventName, parameterNames = [parameterName], parameterValues = [parameterValue], isUnique = isUnique });

    /// <summary>Sends at once, past the queue and the consent.</summary>
    public void LegEventForced(string eventName)
    {
        AnalyticsService.Send(new FirebaseEventModel { eventName = eventName });
        Log.Info("LogEvent: " + eventName);
    }

    protected override void OnUpdate()
    {
        if (IsInitialized && model is { CCPAAccepted: true, EventsQueue.Count: > 0 })
            SendNext(model);
    }

    private static void SendNext(FirebaseSaveModel record)
    {
        var next = record.EventsQueue[0];
        // Taken off before the check for duplicates, as a duplicate left at the front would hold
        // up everything behind it.
        record.RemoveQueueEvent(next);
        // Compared with what was sent, not with what is queued: of two queued "first_save" events
        // the first is sent and recorded, and the second is dropped on its turn.
        if (next.isUnique && record.EventsSent.Any(sent => sent.eventName == next.eventName))
            return;
        record.AddSentEvent(next);
        AnalyticsService.Send(next);
    }

    private void Queue(FirebaseEventModel queued)
    {
        if (model is null)
            AnalyticsService.Send(queued);
        else
            model.AddQueueEvent(queued);
        Log.Info("LogEvent: " + queued.eventName);
    }
}
