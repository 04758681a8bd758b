using System.Collections.Immutable;

namespace Engine.Storage;

internal sealed partial class PreferenceFile
{
    private const int ReadAttempts = 3;
    private static readonly TimeSpan RetryTime = TimeSpan.FromMilliseconds(100);

    private enum Outcome
    {
        Loaded,
        HoldsNothing,
        Refused,
    }

    /// <param name="consequence">What the game does instead when the file cannot be loaded, as the end of a sentence.</param>
    /// <returns>What became of the file, or null when there is none.</returns>
    private Attempt? TryLoad(string file, string consequence)
    {
        if (!Exists(file))
            return null;
        if (FileKind.NotAFile(file) is { } other)
            return Damaged(file, $"it is {other}, not a file", consequence);

        try
        {
            var values = ReadWithRetries(file);
            return new Attempt(Outcome.Loaded, check?.Invoke(values) ?? values, "");
        }
        catch (NothingSavedException nothing)
        {
            return new Attempt(Outcome.HoldsNothing, nothing.Values, nothing.Message);
        }
        catch (NewerVersionException newer)
        {
            IsReadOnly = true;
            Log.Error($"{file} was saved by a newer version of the game ({newer.Message}). It is left as it is, and {consequence}.");
            StorageNotices.Post(StorageNotice.NewerSaveKept);
            return Refused;
        }
        catch (Exception exception) when (DataFolder.IsDiskTrouble(exception))
        {
            // A file that could not be read says nothing about what is in it: it may be whole, and newer than any other.
            IsReadOnly = true;
            Log.Error($"{file} cannot be read ({exception.Message}). It is left as it is, {consequence}, and nothing is saved until "
                + "the game is started again.");
            StorageNotices.Post(StorageNotice.SaveReadFailed);
            return Refused;
        }
        catch (Exception exception)
        {
            // Whatever the reading stumbles over in what it read, the file counts as damaged: nothing in it may stop the game.
            return Damaged(file, exception.Message, consequence);
        }
    }

    /// <summary>A file that is locked or refused for a moment, or whose reading breaks off, is given a few more tries.</summary>
    private static ImmutableDictionary<string, object> ReadWithRetries(string file)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                using var stream = FileKind.OpenToRead(file);
                return Parse(stream, file);
            }
            catch (Exception exception) when (DataFolder.IsDiskTrouble(exception) && attempt < ReadAttempts)
            {
                Thread.Sleep(RetryTime * attempt);
            }
        }
    }

    private Attempt Damaged(string file, string reason, string consequence)
    {
        var aside = IsReadOnly ? "left as it is" : DataFolder.SetAside(file);
        Log.Error($"{file} is unreadable ({reason}). It is {aside}, and {consequence}.");
        StorageNotices.Post(StorageNotice.SaveSetAside);
        return Refused;
    }

    /// <summary>A save with nothing in it, beside an older one that has something, is damage, and must not push that one out.</summary>
    private void SetAsideEmpty(string reason)
    {
        var aside = IsReadOnly ? "left as it is" : DataFolder.SetAside(path);
        Log.Error($"{path} is unreadable ({reason}, while the previous version has one). It is {aside}, and the previous version is loaded instead.");
        StorageNotices.Post(StorageNotice.SaveSetAside);
    }

    /// <summary>Each write moves the save into the previous version's place, which a folder or a pipe there would block for good.</summary>
    private void KeepPreviousAFile()
    {
        if (!IsReadOnly && Exists(PreviousPath) && FileKind.NotAFile(PreviousPath) is { } other)
        {
            Log.Error($"{PreviousPath} is unreadable (it is {other}, not a file). It is {DataFolder.SetAside(PreviousPath)}.");
            StorageNotices.Post(StorageNotice.SaveSetAside);
        }
    }

    /// <summary>Anything under the name counts, a folder or a link to nothing too.</summary>
    private static bool Exists(string file) => System.IO.Path.Exists(file) || FileKind.NotAFile(file) != null;

    private static Attempt Refused => new(Outcome.Refused, ImmutableDictionary<string, object>.Empty, "");

    private sealed record Attempt(Outcome Kind, ImmutableDictionary<string, object> Values, string Reason);
}
