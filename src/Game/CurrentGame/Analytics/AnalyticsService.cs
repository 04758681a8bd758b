namespace CurrentGame.Analytics;

/// <summary>
/// Where analytics go: a file in the data folder, one line an event. Nothing leaves the player's machine. A full file replaces its
/// predecessor, so the two together stay bounded.
/// </summary>
public static class AnalyticsService
{
    public const string FileName = "analytics.log";
    public const int MaxFileBytes = 256 * 1024;

    /// <summary>What accepting grants: the record of play that the consent text speaks of. The game shows no advertising, so
    /// the settings for it stay refused, and the record says so.</summary>
    private static readonly string[] ConsentSettings =
        ["analytics_storage=granted", "ad_storage=denied", "ad_user_data=denied", "ad_personalization=denied"];

    /// <summary>Answers on a later frame whether the service can be used.</summary>
    public static void CheckDependencies(Action<bool> onAnswer) => MainThread.Post(() => onAnswer(true));

    public static void GrantConsent() => Append("consent", ConsentSettings);

    public static void Send(FirebaseEventModel sent) =>
        Append(sent.eventName, sent.parameterNames.Zip(sent.parameterValues, (name, value) => $"{name}={value}"));

    private static void Append(string name, IEnumerable<string> parameters)
    {
        var file = new FileInfo(DataFolder.PathOf(FileName));
        try
        {
            // A pipe under the log's name would hold the game until something reads it, which nothing does.
            if (FileKind.NotAFile(file.FullName) is { } other)
                throw new IOException($"{file.FullName} is {other}");
            if (file.Exists && file.Length >= MaxFileBytes)
                File.Move(file.FullName, file.FullName + ".old", overwrite: true);
            File.AppendAllLines(file.FullName, [string.Join('\t', [$"{Clock.UtcNow:O}", name, .. parameters])]);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The analytics event {name} was not recorded: {exception.Message}");
        }
    }
}
