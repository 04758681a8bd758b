/*
 * Carries the game from its command line to its exit code. Main answers a request for help at
 * once; otherwise it resets the runtime, reads the settings and hands the data folder to Play,
 * which opens the folder, the window and the sound and stays in the main loop until the game
 * quits. A StartupException is a refusal, shown with its own message; other exceptions that reach
 * Main are logged and shown as a crash. Both end with code 1.
 */
using CurrentGame.Configuration;
using CurrentGame.Loading;
using CurrentGame.Save;
using Templates;

namespace Desktop;

/// <summary>Reads the settings, opens the devices and runs the game until it is closed.</summary>
internal static class Program
{
    private const string RefusedTitle = "Quorlan cannot start";
    private const string CrashedTitle = "Quorlan stopped";

    private static int Main(string[] arguments)
    {
        var settings = new SettingsReader(AppSettings.All);
        if (SettingsReader.AsksForHelp(arguments))
        {
            Console.WriteLine(settings.Help());
            return 0;
        }

        // Comes before the pictures and the window are loaded, because the settings govern the
        // allocations that follow.
        NativeHeap.Limit();
        var folder = DataFolder.DefaultPath;
        try
        {
            Runtime.Reset();
            Log.Message += Report;
            var settingErrors = ReadSettings(settings, arguments);
            // The variable lives outside the try, so that the crash message names the folder in
            // use, or the default if reading the settings failed.
            folder = AppSettings.DataDir.IsSet ? AppSettings.DataDir.Value : folder;
            Play(folder, settingErrors);
            return 0;
        }
        catch (StartupException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            SystemMessageBox.ShowError(RefusedTitle, refusal.Message);
            return 1;
        }
        catch (Exception crash) when (Logged(crash))
        {
            SystemMessageBox.ShowError(CrashedTitle, CrashMessage(crash, folder));
            return 1;
        }
    }

    /// <summary>Reads the settings, and keeps what went wrong for the crash log, which needs them to know its folder.</summary>
    private static List<LogEntry> ReadSettings(SettingsReader settings, string[] arguments)
    {
        var errors = new List<LogEntry>();
        void Keep(LogEntry entry)
        {
            if (entry.Level == LogLevel.Error)
                errors.Add(entry);
        }

        // Report already listens, so an error kept here is also printed as it comes.
        Log.Message += Keep;
        try
        {
            settings.Read(arguments);
        }
        finally
        {
            // Unhooked even when reading throws, so that later errors do not end up in this list.
            Log.Message -= Keep;
        }

        return errors;
    }

    private static void Play(string folder, IReadOnlyList<LogEntry> settingErrors)
    {
        using var readAhead = new ReadAhead(Pictures.InOrderOfNeed, Pictures.AfterStartUp, StartUpCollections.Over);
        var check = SaveCheck.OfShippedDesign();
        DataFolder.Open(folder, check.Check, settingErrors);
        GameScene.Prepare();

        // After the crash log, which thus has the error on disk before the box waits for the player.
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
            SystemMessageBox.ShowError(CrashedTitle, CrashMessage(crash.ExceptionObject as Exception, folder));

        // The finally below runs before this is disposed, so App.Shutdown still has its window;
        // readAhead, declared first, is disposed last.
        using var window = new GameWindow();
        try
        {
            App.Host = window;
            Common.Loading.ALoadingTask.FrameBudget = MainLoop.LoadingBudget;
            // Without speakers nothing is attached to the mixer, and the start goes on.
            if (AudioDevice.Open() is { } speakers)
                Mixer.Attach(speakers);
            GameScene.Start(check);
            new MainLoop(window).Run();
        }
        finally
        {
            App.Shutdown();
        }
    }

    /// <summary>Runs while the crash log is still open, before the game is shut down.</summary>
    private static bool Logged(Exception crash)
    {
        Log.Exception(crash);
        // Main calls this as an exception filter, which runs before the finally and using blocks
        // in Play; true lets the catch take the exception.
        return true;
    }

    private static string CrashMessage(Exception? crash, string folder) =>
        $"Quorlan stopped because of an unexpected error: {crash?.Message}\n\n"
        + $"The details are in {Path.Combine(folder, "errors.log")}. Your progress up to the last save is kept.";

    private static void Report(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Warning)
            Console.Error.WriteLine(entry.StackTrace.Length > 0 ? entry.StackTrace : entry.Text);
    }
}
