namespace Engine.Storage;

/// <summary>The one folder that the game writes to. While it is open, no other copy of the game can open it.</summary>
public static class DataFolder
{
    private const int DiskFullOnUnix = 28;
    private const int DiskFullOnWindows = 112;
    private const int HandleDiskFullOnWindows = 39;

    private static readonly Lock Claiming = new();
    private static FolderClaim? claim;
    private static CrashLog? crashLog;
    private static string? openPath;
    private static DirectoryInfo? scratch;

    static DataFolder()
    {
        Runtime.OnReset(Close);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => DeleteScratch();
    }

    /// <summary>Where this operating system keeps a user's application data.</summary>
    public static string DefaultPath => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Quorlan");

    /// <summary>The open folder. With none open, as in most tests, a temporary one that lasts until the next reset.</summary>
    public static string Path => openPath ?? (scratch ??= Directory.CreateTempSubdirectory("quorlan-")).FullName;

    public static string PathOf(string fileName) => System.IO.Path.Combine(Path, fileName);

    /// <summary>Claims the folder, starts the crash log in it and loads the preferences from it.</summary>
    /// <param name="check">Reads the stored preferences as the game will; a file that fails it is not loaded.</param>
    /// <param name="earlierErrors">Errors logged before the folder was known, which belong in its crash log too.</param>
    /// <exception cref="StartupException">The folder cannot be written to, or another copy of the game has it.</exception>
    public static void Open(string path, PreferenceCheck? check = null, IReadOnlyList<LogEntry>? earlierErrors = null)
    {
        Close();
        try
        {
            openPath = Directory.CreateDirectory(path).FullName;
            File.Create(PathOf(System.IO.Path.GetRandomFileName()), 0, FileOptions.DeleteOnClose).Dispose();
            claim = FolderClaim.Take(openPath);
            if (claim == null)
            {
                var folder = openPath;
                openPath = null;
                throw new StartupException($"Another copy of the game is already using the data folder {folder}.");
            }

            crashLog = new CrashLog(PathOf("errors.log"), earlierErrors ?? []);
            Preferences.Attach(new PreferenceFile(PathOf("preferences.dat"), check));
        }
        catch (Exception exception) when (IsDiskTrouble(exception) || exception is ArgumentException)
        {
            Close();
            throw new StartupException($"Cannot write to the data folder {path}: {exception.Message}");
        }
    }

    /// <summary>Writes what is unsaved and lets go of the folder.</summary>
    public static void Close()
    {
        Preferences.Detach();
        crashLog?.Dispose();
        lock (Claiming)
        {
            claim?.Dispose();
            (crashLog, claim, openPath) = (null, null, null);
        }

        DeleteScratch();
    }

    /// <summary>Moves a file that cannot be used out of the way under a numbered name, never over another.</summary>
    /// <returns>What became of it, as the end of a sentence.</returns>
    internal static string SetAside(string file)
    {
        try
        {
            var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{file}.unreadable-{number}").First(name => !System.IO.Path.Exists(name));
            if (Directory.Exists(file))
                Directory.Move(file, aside);
            else
                File.Move(file, aside);
            return $"set aside as {aside}";
        }
        catch (Exception exception) when (IsDiskTrouble(exception))
        {
            return $"left where it is, because it cannot be moved ({exception.Message})";
        }
    }

    internal static bool IsDiskTrouble(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>What a player can do something about: room on the disk, or the right to write there.</summary>
    internal static StorageNotice TroubleKind(Exception exception) => exception switch
    {
        TooLargeToSaveException => StorageNotice.SaveTooLarge,
        FolderTakenException => StorageNotice.FolderTaken,
        UnauthorizedAccessException => StorageNotice.NoPermission,
        IOException { HResult: var code } when (code & 0xFFFF) is DiskFullOnUnix or DiskFullOnWindows or HandleDiskFullOnWindows =>
            StorageNotice.DiskFull,
        _ => StorageNotice.CannotSave,
    };

    /// <summary>
    /// Makes the open folder stand again, claimed by this copy, when it went away while the game ran: a cleaner, a synced
    /// folder or the player may delete it, or put a file in its place.
    /// </summary>
    /// <returns>What was done, for the log, or null when the folder stands as it was opened.</returns>
    /// <exception cref="IOException">It cannot be made again, or another copy of the game has made it its own meanwhile.</exception>
    /// <exception cref="UnauthorizedAccessException">The game may not make it again.</exception>
    internal static string? MakeSureItStands()
    {
        lock (Claiming)
        {
            if (openPath is not { } folder || (claim != null && !claim.IsLost(folder)))
                return null;

            claim?.Dispose();
            claim = null;
            var done = $"The data folder {folder} was gone while the game ran";
            if (System.IO.Path.Exists(folder) && !Directory.Exists(folder))
                done = $"A file stood in the place of the data folder {folder} while the game ran. It is {SetAside(folder)}";
            Directory.CreateDirectory(folder);
            claim = FolderClaim.Take(folder) ?? throw new FolderTakenException($"another copy of the game has made the data folder {folder} its own");
            return done + "; it is made again, and the save written to it.";
        }
    }

    private static void DeleteScratch()
    {
        try
        {
            scratch?.Delete(recursive: true);
        }
        catch (Exception exception) when (IsDiskTrouble(exception))
        {
            Log.Warning($"Could not remove {scratch}: {exception.Message}");
        }

        scratch = null;
    }
}
