using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine.Storage;

/// <summary>
/// A data folder held by one copy of the game, through locks that the operating system drops with the process, so that a
/// crash never leaves the folder claimed. On Windows the open lock file is the claim: while it is open it can be deleted
/// neither by itself nor with its folder. Elsewhere a file can be deleted while open, and a second copy would lock a new
/// file of the same name; there the folder itself is locked as well, which no deletion of a file inside it can undo.
/// </summary>
internal sealed class FolderClaim : IDisposable
{
    private const int LockExclusive = 2;
    private const int DoNotWait = 4;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacCloseOnExec = 0x1000000;
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;

    private readonly FileStream lockFile;
    private readonly SafeFileHandle? folderLock;

    private FolderClaim(FileStream lockFile, SafeFileHandle? folderLock) => (this.lockFile, this.folderLock) = (lockFile, folderLock);

    public string LockFile => lockFile.Name;

    /// <returns>The claim, or null when another copy of the game holds the folder.</returns>
    /// <exception cref="IOException">The folder or its lock file cannot be opened.</exception>
    public static FolderClaim? Take(string folder)
    {
        var folderLock = LockFolder(folder, out var taken);
        if (taken)
            return null;

        var lockPath = Path.Combine(folder, "lock");
        try
        {
            SetAsideWhatIsNoFile(lockPath);
            return new FolderClaim(new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), folderLock);
        }
        catch (IOException) when (File.Exists(lockPath))
        {
            folderLock?.Dispose();
            return null;
        }
        catch
        {
            folderLock?.Dispose();
            throw;
        }
    }

    /// <summary>
    /// A folder or a pipe under the lock file's name would keep every copy out for good, though the folder is held already:
    /// it is moved aside, whole, under a name of its own.
    /// </summary>
    private static void SetAsideWhatIsNoFile(string lockPath)
    {
        if (FileKind.NotAFile(lockPath) is not { } other)
            return;
        var aside = $"{lockPath}.not-a-file-{Path.GetRandomFileName()}";
        if (Directory.Exists(lockPath))
            Directory.Move(lockPath, aside);
        else
            File.Move(lockPath, aside);
        Log.Warning($"{lockPath} was {other}, not the lock file, and is moved aside to {aside}.");
    }

    /// <summary>
    /// The folder that stands under the claimed name is no longer the one claimed: it was deleted, perhaps made again by
    /// someone else, or the lock file went from it.
    /// </summary>
    public bool IsLost(string folder)
    {
        if (!Directory.Exists(folder))
            return true;
        if (folderLock == null)
            return !File.Exists(LockFile);
        return FileStatus.Of(folder) is { } now && FileStatus.Of(folderLock) is { } held && (now.Device, now.Inode) != (held.Device, held.Inode);
    }

    public void Dispose()
    {
        lockFile.Dispose();
        folderLock?.Dispose();
    }

    private static SafeFileHandle? LockFolder(string folder, out bool taken)
    {
        taken = false;
        var closeOnExec = OperatingSystem.IsLinux() ? LinuxCloseOnExec : OperatingSystem.IsMacOS() ? MacCloseOnExec : -1;
        if (closeOnExec < 0)
            return null;

        try
        {
            var descriptor = Native.Open(folder, closeOnExec);
            if (descriptor < 0)
                throw new IOException($"{folder} cannot be opened: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
            var handle = new SafeFileHandle(descriptor, ownsHandle: true);
            if (Native.Lock(handle, LockExclusive | DoNotWait) == 0)
                return handle;

            var error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            taken = error is LinuxWouldBlock or MacWouldBlock;
            if (!taken)
                Log.Warning($"{folder} cannot be locked ({Marshal.GetPInvokeErrorMessage(error)}); only its lock file keeps a second copy out.");
            return null;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static class Native
    {
        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
        public static extern int Lock(SafeFileHandle handle, int operation);
    }
}
