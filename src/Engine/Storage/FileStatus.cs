using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine.Storage;

/// <summary>What the system says of a file: its kind, and which file it is. Only on Linux and macOS, where it is asked.</summary>
/// <param name="Mode">The file's mode: its kind and its permissions.</param>
internal readonly record struct FileStatus(int Mode, ulong Device, ulong Inode)
{
    public const int TypeMask = 0xF000;
    public const int RegularFile = 0x8000;
    public const int Folder = 0x4000;

    /// <summary>The kind bits of the mode, as the system's <c>S_IFMT</c> mask gives them.</summary>
    public int Type => Mode & TypeMask;

    private const int CurrentFolder = -100;
    private const int DoNotFollow = 0x100;
    private const int OfTheHandle = 0x1000;
    private const uint BasicFields = 0x7FF;

    /// <returns>The status, or null where the system has no such call or the name stands for nothing.</returns>
    public static FileStatus? Of(string path, bool followLinks = true)
    {
        try
        {
            if (OperatingSystem.IsLinux())
                return Linux.Query(CurrentFolder, path, followLinks ? 0 : DoNotFollow);
            if (OperatingSystem.IsMacOS())
                return Mac.Query(path, followLinks);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // An older system library: the caller goes on as it would on Windows.
        }

        return null;
    }

    public static FileStatus? Of(SafeFileHandle handle)
    {
        var added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            var descriptor = (int)handle.DangerousGetHandle();
            if (OperatingSystem.IsLinux())
                return Linux.Query(descriptor, "", OfTheHandle);
            if (OperatingSystem.IsMacOS())
                return Mac.Query(descriptor);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // As above.
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }

        return null;
    }

    /// <summary>
    /// <c>statx</c>, whose record the kernel lays out alike on every processor (linux/stat.h), unlike that of <c>stat</c>.
    /// </summary>
    internal static class Linux
    {
        public static FileStatus? Query(int folder, string path, int flags) =>
            Statx(folder, path, flags, BasicFields, out var record) == 0
                ? new FileStatus(record.Mode, ((ulong)record.DeviceMajor << 32) | record.DeviceMinor, record.Inode)
                : null;

        [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
        private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out Record record);

        [StructLayout(LayoutKind.Explicit, Size = 256)]
        internal struct Record
        {
            [FieldOffset(28)] public ushort Mode;
            [FieldOffset(32)] public ulong Inode;
            [FieldOffset(136)] public uint DeviceMajor;
            [FieldOffset(140)] public uint DeviceMinor;
        }
    }

    /// <summary>
    /// <c>stat</c> with 64-bit file numbers (sys/stat.h), the only kind on Apple processors; on Intel Macs its entry points
    /// carry the suffix <c>$INODE64</c>.
    /// </summary>
    internal static class Mac
    {
        private static bool Intel => RuntimeInformation.ProcessArchitecture == Architecture.X64;

        public static FileStatus? Query(string path, bool followLinks)
        {
            Record record;
            var result = (followLinks, Intel) switch
            {
                (true, false) => Stat(path, out record),
                (false, false) => LinkStat(path, out record),
                (true, true) => IntelStat(path, out record),
                (false, true) => IntelLinkStat(path, out record),
            };
            return result == 0 ? Status(record) : null;
        }

        public static FileStatus? Query(int descriptor)
        {
            Record record;
            return (Intel ? IntelHandleStat(descriptor, out record) : HandleStat(descriptor, out record)) == 0 ? Status(record) : null;
        }

        private static FileStatus Status(Record record) => new(record.Mode, (uint)record.Device, record.Inode);

        [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
        private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out Record record);

        [DllImport("libc", EntryPoint = "lstat", SetLastError = true)]
        private static extern int LinkStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out Record record);

        [DllImport("libc", EntryPoint = "fstat", SetLastError = true)]
        private static extern int HandleStat(int descriptor, out Record record);

        [DllImport("libc", EntryPoint = "stat$INODE64", SetLastError = true)]
        private static extern int IntelStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out Record record);

        [DllImport("libc", EntryPoint = "lstat$INODE64", SetLastError = true)]
        private static extern int IntelLinkStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out Record record);

        [DllImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
        private static extern int IntelHandleStat(int descriptor, out Record record);

        [StructLayout(LayoutKind.Explicit, Size = 144)]
        internal struct Record
        {
            [FieldOffset(0)] public int Device;
            [FieldOffset(4)] public ushort Mode;
            [FieldOffset(8)] public ulong Inode;
        }
    }
}
