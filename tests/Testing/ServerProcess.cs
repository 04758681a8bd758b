using System.Diagnostics;

namespace Testing;

/// <summary>The real server on a free port of this machine, with a database that lasts until this is disposed.</summary>
public sealed class ServerProcess : IDisposable
{
    private const string Listening = "Now listening on: ";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quorlan-server-");
    private readonly string[] arguments;
    private Process process = null!;

    public ServerProcess(params string[] arguments)
        : this(null, arguments)
    {
    }

    private ServerProcess(string? database, string[] arguments)
    {
        this.arguments = arguments;
        if (database != null)
            File.Copy(database, DatabasePath);
        Start();
    }

    public string DatabasePath => Path.Combine(Folder, "server.db");

    public string Address { get; private set; } = "";

    public string Folder => folder.FullName;

    /// <summary>The server is built in the same configuration as the tests, so its output folder ends as theirs does.</summary>
    private static string Program => Path.Combine(
        Repository.Root, "src", "Server", "bin",
        Path.GetRelativePath(Path.Combine(AppContext.BaseDirectory, "..", "..", ".."), AppContext.BaseDirectory), "Quorlan.Server.dll");

    public void Start()
    {
        string[] all = [Program, "--listen", "http://127.0.0.1:0", "--database", DatabasePath, .. arguments];
        process = Process.Start(new ProcessStartInfo("dotnet", all) { RedirectStandardOutput = true })!;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.Split(Listening) is not [_, var address])
                continue;
            Address = address;
            return;
        }

        Assert.Fail("The server ended without listening.");
    }

    /// <summary>Serves a copy of the given file.</summary>
    public static ServerProcess On(string database, params string[] arguments) => new(database, arguments);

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
}
