using System.Collections.Concurrent;

namespace Engine.Storage;

/// <summary>What the player has to be told about the files on disk.</summary>
public enum StorageNotice
{
    SaveSetAside,
    NewerSaveKept,
    DiskFull,
    NoPermission,
    CannotSave,
    SavingAgain,
    SettingsSetAside,

    /// <summary>Entries of the save that the game could not use were left out, and the rest loaded.</summary>
    SaveRepaired,
    SaveReadFailed,
    SaveTooLarge,

    /// <summary>A place could not be built from the save, and starts afresh.</summary>
    PlaceReset,

    /// <summary>The data folder went away while the game ran; it was made again and the save written to it.</summary>
    FolderMadeAgain,

    /// <summary>The save went from the disk while the game ran, and was written again.</summary>
    SaveWrittenAgain,

    /// <summary>A write failed while no save of the player's stands on disk.</summary>
    NothingSavedOnDisk,

    /// <summary>The data folder went away, and another copy of the game claimed the one made in its place.</summary>
    FolderTaken,

    /// <summary>A place could not be built because of a fault of the game's own; its record stays in the save as it was.</summary>
    PlaceKept,

    /// <summary>A place was saved for an older layout of its map, and starts afresh.</summary>
    PlaceOutdated,

    /// <summary>What was set up from the save behind the loading screen failed, and the player is back on the board.</summary>
    ReturnedToBoard,

    /// <summary>A part of the game could not be set up at start-up, or a click could not be carried out, and play goes on without it.</summary>
    PartFailed,
}

/// <summary>Notices raised by storage on any thread, kept until the game has a screen to show them on.</summary>
public static class StorageNotices
{
    private static readonly ConcurrentQueue<StorageNotice> Waiting = new();

    static StorageNotices() => Runtime.OnReset(Waiting.Clear);

    public static void Post(StorageNotice notice) => Waiting.Enqueue(notice);

    /// <summary>Takes the oldest notice, and its repeats with it.</summary>
    public static bool TryTake(out StorageNotice notice)
    {
        if (!Waiting.TryDequeue(out notice))
            return false;
        while (Waiting.TryPeek(out var next) && next == notice)
            Waiting.TryDequeue(out _);
        return true;
    }
}
