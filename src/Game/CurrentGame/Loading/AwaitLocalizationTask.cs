namespace CurrentGame.Loading;

/// <summary>Imports the texts. There is no telling how long a download takes, so the bar creeps on without arriving.</summary>
public sealed class AwaitLocalizationTask(float weight) : ALoadingTask(weight)
{
    private const float CreepRate = 0.1f;

    private bool completed;
    private bool error;

    protected override IEnumerator<Wait> ExecuteAsync()
    {
        Localizer.Import(AppSettings.LocalizationAddress.Value, message => (completed, error) = (true, !string.IsNullOrEmpty(message)));
        var progress = 0f;
        while (!completed)
        {
            progress += Time.Delta * (1f - progress) * CreepRate;
            ReportProgress(progress);
            yield return Wait.Frame;
        }

        if (error)
            Game.FirebaseController.LogLocalizationError();
    }
}
