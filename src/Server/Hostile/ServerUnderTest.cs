/*
 * Runs the current program again as a child process, with a free port and a database in a new
 * temporary folder. The constructor blocks on the child's output until it logs its address, so
 * Address is set once construction succeeds. Background readers of both output streams then gather
 * failures in Errors until Dispose kills the child.
 */
using System.Diagnostics;
using System.Reflection;

namespace Server.Hostile;

/// <summary>This same server in a process of its own, on a temporary file and on the loopback only. Ends with it.</summary>
internal sealed class ServerUnderTest : IDisposable
{
    private const string Listening = "Now listening on: ";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quorlan-hostile-");
    private readonly Process process;

    public ServerUnderTest(string developerKey, params string[] arguments)
    {
        var program = Environment.ProcessPath!;
        // Under the dotnet host the process path is dotnet itself, so the assembly to run must
        // come first.
        string[] own = Path.GetFileNameWithoutExtension(program) == "dotnet" ? [Assembly.GetEntryAssembly()!.Location] : [];
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Port 0 lets the system pick a free port; the real one is read from the log below.
        foreach (var argument in (string[])
                 [.. own, "--listen", "http://127.0.0.1:0", "--database", DatabasePath, "--developer-key", developerKey, .. arguments])
            start.ArgumentList.Add(argument);
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, line) => Note(line.Data);
        process.BeginErrorReadLine();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.Split(Listening) is not [_, var address])
                continue;
            Address = new Uri(address);
            // Reading goes on after the start, since a full pipe would block the server's logging.
            _ = Task.Run(NoteFailures);
            if (!Address.IsLoopback || Address.Host != "127.0.0.1")
                throw new InvalidOperationException($"The server listens on {Address}, not on the loopback.");
            return;
        }

        throw new InvalidOperationException("The server ended without listening.");
    }

    public Uri Address { get; } = null!;

    public string DatabasePath => Path.Combine(folder.FullName, "server.db");

    /// <summary>What the server logged as failed or wrote as an error.</summary>
    public string Errors { get; private set; } = "";

    private async Task NoteFailures()
    {
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            if (line.StartsWith("fail:", StringComparison.Ordinal) || line.StartsWith("crit:", StringComparison.Ordinal))
                Note(line);
        }
    }

    private void Note(string? line)
    {
        // Null marks the end of the stream. Both readers append, and += reads before it writes,
        // hence the lock.
        if (line is { Length: > 0 })
            lock (folder)
                Errors += line + "\n";
    }

    public void Dispose()
    {
        process.Kill();
        // Kill does not wait for the end, and the database may stay open until then.
        process.WaitForExit();
        process.Dispose();
        folder.Delete(recursive: true);
    }
}
