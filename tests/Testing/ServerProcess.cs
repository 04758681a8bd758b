using System.Diagnostics;

namespace Testing;

/// <summary>The real server on a free port of this machine, with a database that lasts until this is disposed.</summary>
public sealed class ServerProcess : IDisposable
{
    private const string Listening = "Now listening on: ";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quorlan-server-");
    private readonly string[] arguments;
    private readonly string? database;
    private readonly Lock noting = new();
    private string errors = "";
    private Process process = null!;

    public ServerProcess(params string[] arguments)
        : this(null, null, arguments)
    {
    }

    private ServerProcess(string? file, string? database, string[] arguments)
    {
        this.arguments = arguments;
        this.database = database;
        if (file != null)
            File.Copy(file, DatabasePath);
        Start();
    }

    /// <summary>The server's SQLite file, unless it serves from the database that <see cref="Serving"/> names.</summary>
    public string DatabasePath => Path.Combine(Folder, "server.db");

    /// <summary>What the server's --database names.</summary>
    public string Database => database ?? DatabasePath;

    public string Address { get; private set; } = "";

    public string Folder => folder.FullName;

    /// <summary>The server's process, for what it takes of the machine.</summary>
    public int ProcessId => process.Id;

    /// <summary>What the server logged as failed, and whatever it wrote to standard error.</summary>
    public string Errors
    {
        get
        {
            lock (noting)
                return errors;
        }
    }

    /// <summary>The server is built in the same configuration as the tests, so its output folder ends as theirs does.</summary>
    private static string Program => Path.Combine(
        Repository.Root, "src", "Server", "bin",
        Path.GetRelativePath(Path.Combine(AppContext.BaseDirectory, "..", "..", ".."), AppContext.BaseDirectory), "Quorlan.Server.dll");

    public void Start()
    {
        process = Process.Start(Starting([Program, "--listen", "http://127.0.0.1:0", "--database", Database, .. arguments]))!;
        process.ErrorDataReceived += (_, line) => Note(line.Data);
        process.BeginErrorReadLine();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.Split(Listening) is not [_, var address])
                continue;
            Address = address;
            _ = Task.Run(NoteFailures);
            return;
        }

        process.WaitForExit();
        Assert.Fail($"The server ended without listening: {Errors}");
    }

    /// <summary>Serves a copy of the given file.</summary>
    public static ServerProcess On(string file, params string[] arguments) => new(file, null, arguments);

    /// <summary>Serves from the given file or PostgreSQL database, which outlasts the server.</summary>
    public static ServerProcess Serving(string database, params string[] arguments) => new(null, database, arguments);

    /// <summary>Starts the server on a temporary file with the given settings, and waits for it to end by itself.</summary>
    public static (int ExitCode, string Output) StartRefused(params string[] arguments)
    {
        var folder = Directory.CreateTempSubdirectory("quorlan-server-");
        try
        {
            using var process = Process.Start(
                Starting([Program, "--listen", "http://127.0.0.1:0", "--database", Path.Combine(folder.FullName, "server.db"), .. arguments]))!;
            var error = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
            {
                process.Kill();
                Assert.Fail($"The server started with {string.Join(' ', arguments)}.");
            }

            return (process.ExitCode, (output.Result + error.Result).Trim());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        folder.Delete(recursive: true);
    }

    private static ProcessStartInfo Starting(string[] all) =>
        new("dotnet", all) { RedirectStandardOutput = true, RedirectStandardError = true };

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
        if (line is { Length: > 0 })
            lock (noting)
                errors += line + "\n";
    }
}
