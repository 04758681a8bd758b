using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine.Storage;

/// <summary>
/// Tells a regular file from what else may stand under a file's name: a folder, a pipe, a device, a link to nothing. Opening a
/// pipe to read waits for a writer that never comes, so nothing of the game's own is opened before it is known to be a file.
/// </summary>
internal static class FileKind
{
    private const int TypeBits = 0xF000;
    private const int RegularFile = 0x8000;
    private const int NoSuchFile = 2;
    private const int LinuxReadNonBlocking = 0x800 | 0x80000;
    private const int MacReadNonBlocking = 0x4 | 0x1000000;

    /// <returns>What stands there, as the end of "it is", when it is neither a regular file nor nothing; otherwise null.</returns>
    public static string? NotAFile(string path)
    {
        if (Directory.Exists(path))
            return "a folder";
        if (OperatingSystem.IsWindows())
            return null;

        try
        {
            if (Native.Stat(path, out var status) == 0)
                return Describe(status.Mode);
            return Marshal.GetLastPInvokeError() == NoSuchFile && Native.LinkStat(path, out _) == 0 ? "a link to nothing" : null;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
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
            if (Native.HandleStat(handle, out var status) == 0 && Describe(status.Mode) is { } other)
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

    private static string? Describe(int mode) => (mode & TypeBits) switch
    {
        RegularFile => null,
        0x1000 => "a pipe",
        0x2000 => "a character device",
        0x4000 => "a folder",
        0x6000 => "a block device",
        0xC000 => "a socket",
        _ => "no regular file",
    };

    /// <summary>The runtime's own layer over the system's calls, which lays the status out alike on every Unix.</summary>
    private static class Native
    {
        [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", SetLastError = true)]
        public static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out Status status);

        [DllImport("libSystem.Native", EntryPoint = "SystemNative_LStat", SetLastError = true)]
        public static extern int LinkStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out Status status);

        [DllImport("libSystem.Native", EntryPoint = "SystemNative_FStat", SetLastError = true)]
        public static extern int HandleStat(SafeFileHandle handle, out Status status);

        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
    }

    /// <summary>Only the type and permissions are read; the rest of the record is room for what the runtime puts after them.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct Status
    {
        [FieldOffset(4)] public int Mode;
    }
}
