using Backend;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Server;

if (args.Contains("--help") || args.Contains("-h"))
{
    Console.WriteLine(Settings.Help());
    return 0;
}

var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
var settings = new Settings(builder.Configuration.AddEnvironmentVariables("QUORLAN_").AddCommandLine(args).Build());
if ((settings.Problem(args) ?? AccountNames.Problem()) is { } problem)
{
    Console.Error.WriteLine(problem);
    return 2;
}

var (connections, refusing) = Settings.Connections(settings.ConnectionsInAll, OpenFiles.Raise());
// Calls to the store block their thread until it answers or they give up; while a frozen store holds many, the pool must not wait
// seconds for each new thread that it adds, or every answer would wait with them.
const int BlockedThreads = 256;
ThreadPool.GetMinThreads(out var workers, out var completions);
ThreadPool.SetMinThreads(Math.Max(workers, BlockedThreads), completions);
builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
builder.WebHost.UseUrls(settings.Listen).ConfigureKestrel(kestrel =>
{
    var limits = kestrel.Limits;
    limits.MaxRequestBodySize = Request.MaxBodyBytes;
    // A slow sender is let go soon: headers come in a few seconds, and a body at a rate that a game's connection easily keeps.
    limits.RequestHeadersTimeout = TimeSpan.FromSeconds(10);
    limits.KeepAliveTimeout = TimeSpan.FromSeconds(30);
    limits.MinRequestBodyDataRate = new MinDataRate(Settings.LeastBytesPerSecond, TimeSpan.FromSeconds(3));
    limits.MaxRequestHeadersTotalSize = 16 * 1024;
    kestrel.ConfigureEndpointDefaults(listen => listen.Use(new Connections(
        settings.ConnectionsPerAddress, connections, refusing, settings.TrustedProxy, kestrel.ApplicationServices.GetRequiredService<ILoggerFactory>().CreateLogger<Connections>()).Counting));
});

var database = settings.Database;
if (!Store.IsShared(database))
{
    database = Path.GetFullPath(database);
    Directory.CreateDirectory(Path.GetDirectoryName(database)!);
}

SharedBackend backend;
try
{
    if (settings.MigrateFrom is { } old)
    {
        var migration = Store.Migrate(old, database);
        Console.WriteLine(migration);
        // What was left out is for the operator to see to before the players come back.
        if (migration.LeftOut.Count > 0)
            return 3;
    }

    backend = new SharedBackend(new ServiceOptions
    {
        DatabasePath = database,
        Pool = File.ReadAllText(settings.Pool ?? Path.Combine(AppContext.BaseDirectory, "Opponents.txt")),
        Rules = TeamRules.Read(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "TeamRules.json"))),
        DeveloperKey = settings.DeveloperKey,
        Limits = settings.Limits,
    });
}
catch (Exception refused) when (refused is ArgumentException or IOException or InvalidDataException or System.Data.Common.DbException)
{
    Console.Error.WriteLine($"Cannot serve from {settings.DatabaseShown}: {refused.Message}");
    return 1;
}

using (backend)
{
    var app = builder.Build();
    app.Run(new HttpBridge(backend, settings.TrustedProxy, app.Logger).Serve);
    await app.RunAsync();
}

return 0;
