namespace Engine.Storage;

/// <summary>The one folder that the game writes to. While it is open, no other copy of the game can open it.</summary>
public static class DataFolder
{
    private const int DiskFullOnUnix = 28;
    private const int DiskFullOnWindows = 112;
    private const int HandleDiskFullOnWindows = 39;

    private static FileStream? claim;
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
            claim = Claim(PathOf("lock"));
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
        claim?.Dispose();
        (crashLog, claim, openPath) = (null, null, null);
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
        UnauthorizedAccessException => StorageNotice.NoPermission,
        IOException { HResult: var code } when (code & 0xFFFF) is DiskFullOnUnix or DiskFullOnWindows or HandleDiskFullOnWindows =>
            StorageNotice.DiskFull,
        _ => StorageNotice.CannotSave,
    };

    // The operating system drops the lock with the process, so a crash never leaves the folder claimed.
    private static FileStream Claim(string lockFile)
    {
        try
        {
            return new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(lockFile))
        {
            var folder = openPath;
            openPath = null;
            throw new StartupException($"Another copy of the game is already using the data folder {folder}.");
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
