using CurrentGame.Configuration;
using Templates;

namespace Desktop;

/// <summary>Reads the settings, opens the devices and runs the game until it is closed.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        var settings = new SettingsReader(AppSettings.All);
        if (SettingsReader.AsksForHelp(arguments))
        {
            Console.WriteLine(settings.Help());
            return 0;
        }

        try
        {
            Runtime.Reset();
            settings.Read(arguments);
            Play();
            return 0;
        }
        catch (StartupException problem)
        {
            Console.Error.WriteLine(problem.Message);
            return 1;
        }
    }

    private static void Play()
    {
        Log.Message += Report;
        using var readAhead = new ReadAhead(Pictures.InOrderOfNeed);
        DataFolder.Open(AppSettings.DataDir.IsSet ? AppSettings.DataDir.Value : DataFolder.DefaultPath);

        using var window = new GameWindow();
        try
        {
            App.Host = window;
            if (AudioDevice.Open() is { } speakers)
                Mixer.Attach(speakers);
            GameScene.Start();
            new MainLoop(window).Run();
        }
        finally
        {
            App.Shutdown();
        }
    }

    private static void Report(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Warning)
            Console.Error.WriteLine(entry.StackTrace.Length > 0 ? entry.StackTrace : entry.Text);
    }
}
