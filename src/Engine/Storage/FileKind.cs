using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine.Storage;

/// <summary>
/// Tells a regular file from what else may stand under a file's name: a folder, a pipe, a device, a link to nothing. Opening a
/// pipe to read waits for a writer that never comes, so nothing of the game's own is opened before it is known to be a file.
/// </summary>
public static class FileKind
{
    private const int LinuxReadNonBlocking = 0x800 | 0x80000;
    private const int MacReadNonBlocking = 0x4 | 0x1000000;

    /// <returns>What stands there, as the end of "it is", when it is neither a regular file nor nothing; otherwise null.</returns>
    public static string? NotAFile(string path)
    {
        if (Directory.Exists(path))
            return "a folder";
        if (FileStatus.Of(path) is { } status)
            return Describe(status.Type);
        return IsLinkToNothing(path) ? "a link to nothing" : null;
    }

    private static bool IsLinkToNothing(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget == null)
            return false;
        try
        {
            return info.ResolveLinkTarget(returnFinalTarget: true) is not { Exists: true };
        }
        catch (IOException)
        {
            // A ring of links leads nowhere either.
            return true;
        }
    }

    /// <summary>Opens a file to read without waiting, and makes sure it is still a regular file once it is open.</summary>
    /// <exception cref="IOException">It cannot be opened now, or it is no longer a regular file.</exception>
    /// <exception cref="UnauthorizedAccessException">The game may not read it.</exception>
    public static FileStream OpenToRead(string path)
    {
        var flags = OperatingSystem.IsLinux() ? LinuxReadNonBlocking : OperatingSystem.IsMacOS() ? MacReadNonBlocking : -1;
        if (flags < 0)
            return File.OpenRead(path);

        int descriptor;
        try
        {
            descriptor = Native.Open(path, flags);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return File.OpenRead(path);
        }

        if (descriptor < 0)
            throw OpenFailure(path, Marshal.GetLastPInvokeError());
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            if (FileStatus.Of(handle) is { } status && Describe(status.Type) is { } other)
                throw new IOException($"{path} became {other} while it was being opened");
            return new FileStream(handle, FileAccess.Read, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static Exception OpenFailure(string path, int error)
    {
        var reason = $"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}";
        return error is 1 or 13 ? new UnauthorizedAccessException(reason) : new IOException(reason, error);
    }

    private static string? Describe(int type) => type switch
    {
        FileStatus.RegularFile => null,
        0x1000 => "a pipe",
        0x2000 => "a character device",
        FileStatus.Folder => "a folder",
        0x6000 => "a block device",
        0xC000 => "a socket",
        _ => "no regular file",
    };

    private static class Native
    {
        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
    }
}
