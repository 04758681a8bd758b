/*
 * Polls a flag of ConfigLoader once a frame, and logs the step when it is set.
 */
namespace CurrentGame.Loading;

/// <summary>Waits for the battle tables, downloaded or cached.</summary>
public sealed class AwaitParseEndedTask(float weight) : ALoadingTask(weight)
{
    protected override IEnumerator<Wait> ExecuteAsync()
    {
        while (!ConfigLoader.parseEnded)
            yield return Wait.Frame;

        Game.FirebaseController.LogEventInit(3, "remoteConfigParsed");
        // An error is only logged: the task still ends normally.
        if (ConfigLoader.wasError)
            Game.FirebaseController.LogConfigError();
    }
}
