using System.Diagnostics;
using System.Globalization;

namespace Backend.Tests.Hostile;

/// <summary>
/// A PostgreSQL cluster of one test's own, started as CI starts the shared one, whose every process can be stopped and let go on:
/// the store freezes as it does when its machine stalls, and no other test waits for it.
/// </summary>
public sealed class OwnCluster : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"quorlan-cluster-{Guid.NewGuid():N}");

    public OwnCluster() => Server = Run("start").Trim();

    /// <summary>The connection string of its administrator.</summary>
    public string Server { get; }

    /// <summary>Stops every process of the cluster where it stands: the first one before it can start another.</summary>
    public void Freeze()
    {
        Signal("STOP", [First]);
        Signal("STOP", Processes());
    }

    public void Thaw() => Signal("CONT", Processes());

    public void Dispose()
    {
        Thaw();
        Run("stop");
    }

    /// <summary>The cluster's first process, and every process that it started.</summary>
    private List<int> Processes()
    {
        var first = First;
        List<int> all = [first];
        foreach (var process in Directory.EnumerateDirectories("/proc"))
        {
            try
            {
                // The name in parentheses may hold spaces and parentheses of its own; the parent's id is the second field after it.
                var status = File.ReadAllText(Path.Combine(process, "stat"));
                var parent = status[(status.LastIndexOf(')') + 2)..].Split(' ')[1];
                if (parent == first.ToString(CultureInfo.InvariantCulture))
                    all.Add(int.Parse(Path.GetFileName(process), CultureInfo.InvariantCulture));
            }
            catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
            {
                // Not a process, or one that ended meanwhile.
            }
        }

        return all;
    }

    private int First => int.Parse(File.ReadLines(Path.Combine(folder, "data", "postmaster.pid")).First(), CultureInfo.InvariantCulture);

    private static void Signal(string signal, List<int> processes)
    {
        using var kill = Process.Start("kill", [$"-{signal}", .. processes.Select(id => id.ToString(CultureInfo.InvariantCulture))]);
        kill.WaitForExit();
    }

    private string Run(string action)
    {
        var start = new ProcessStartInfo("bash", [Path.Combine(Repository.Root, ".ci", "postgres"), action, folder]) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var script = Process.Start(start)!;
        var output = script.StandardOutput.ReadToEndAsync();
        var errors = script.StandardError.ReadToEnd();
        script.WaitForExit();
        Assert.True(script.ExitCode == 0, $"PostgreSQL would not {action}: {errors}");
        return output.Result;
    }
}
