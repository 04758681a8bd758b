using System.Runtime.InteropServices;

namespace Server;

/// <summary>
/// How many files the process may open: each connection takes one. The soft limit is raised to the hard one at start, and the
/// connections are bounded below it, since a process that cannot open a file where the runtime needs one is ended.
/// </summary>
internal static class OpenFiles
{
    private const int LinuxLimit = 7;
    private const int MacLimit = 8;

    /// <summary>Raises the limit as far as allowed; the limit now, or null where it cannot be read.</summary>
    public static long? Raise()
    {
        var resource = OperatingSystem.IsLinux() ? LinuxLimit : OperatingSystem.IsMacOS() ? MacLimit : -1;
        if (resource < 0 || getrlimit(resource, out var limit) != 0)
            return null;
        if (limit.Current < limit.Most)
        {
            var raised = limit with { Current = limit.Most };
            if (setrlimit(resource, in raised) == 0)
                limit = raised;
        }

        return (long)Math.Min(limit.Current, long.MaxValue);
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Limit(ulong Current, ulong Most);

    [DllImport("libc", SetLastError = true)]
    private static extern int getrlimit(int resource, out Limit limit);

    [DllImport("libc", SetLastError = true)]
    private static extern int setrlimit(int resource, in Limit limit);
}
