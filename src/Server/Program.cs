using Backend;
using Server;

const string Loopback = "http://127.0.0.1:5780";

var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
var settings = builder.Configuration.AddEnvironmentVariables("QUORLAN_").AddCommandLine(args).Build();
builder.WebHost.UseUrls(settings["listen"] ?? Loopback).ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = Request.MaxBodyBytes);
builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);

var userData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
var database = Path.GetFullPath(settings["database"] ?? Path.Combine(userData, "Quorlan", "server.db"));
Directory.CreateDirectory(Path.GetDirectoryName(database)!);
using var backend = new LocalBackend(new ServiceOptions
{
    DatabasePath = database,
    Pool = File.ReadAllText(settings["pool"] ?? Path.Combine(AppContext.BaseDirectory, "Opponents.txt")),
    DeveloperKey = settings["developer-key"] ?? settings["DEVELOPER_KEY"] ?? "",
});

if (await backend.Send(Request.Get("getScores", ("patch", ""))) is { Succeeded: false } failure)
{
    Console.Error.WriteLine($"Cannot use the database {database}: {failure.Text}");
    return 1;
}

var app = builder.Build();
app.Run(new HttpBridge(backend, app.Logger).Serve);
await app.RunAsync();
return 0;
