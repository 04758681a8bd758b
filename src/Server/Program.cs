using Backend;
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

builder.WebHost.UseUrls(settings.Listen).ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = Request.MaxBodyBytes);
builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);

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
        Console.WriteLine(Store.Migrate(old, database));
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
