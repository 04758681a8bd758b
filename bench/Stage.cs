using System.Diagnostics;
using CurrentGame.Loading;
using Desktop;
using SDL;
using SkiaSharp;
using Templates;

namespace Bench;

/// <summary>A new game in the real window at 1920×1080, on a fixed clock unless said otherwise, and without waiting for the display.</summary>
internal sealed class Stage : IDisposable
{
    public const float FrameTime = 1f / 60;

    private const int Width = 1920;
    private const int Height = 1080;
    private const float PatienceSeconds = 1800;
    private const int FramesToAPicture = 90;

    /// <summary>As in the game's own loop: after a stall the game goes on from where it was.</summary>
    private const double LongestRealFrame = 0.2;

    private readonly DirectoryInfo data;
    private readonly bool ownFolder;
    private readonly EventPump events;
    private readonly ReadAhead readAhead;
    private readonly Stopwatch frameClock = new();
    private LogEntry? firstError;
    private readonly CurrentGame.Save.SaveCheck? check;

    /// <param name="pictures">What to read ahead, when not the same as the game.</param>
    /// <param name="folder">A data folder that holds a player's save, which outlives the stage; by default a new, empty one.</param>
    public Stage(IReadOnlyList<string>? pictures = null, string? folder = null)
    {
        (data, ownFolder) = folder is null ? (Directory.CreateTempSubdirectory("quorlan-bench-"), true) : (new DirectoryInfo(folder), false);
        Runtime.Reset();
        Rng.Source = new Random(1);
        Log.Message += entry => firstError ??= entry.Level == LogLevel.Error ? entry : null;
        Common.Loading.ALoadingTask.FrameBudget = MainLoop.LoadingBudget;
        readAhead = pictures is null
            ? new ReadAhead(Pictures.InOrderOfNeed, Pictures.AfterStartUp, StartUpCollections.Over)
            : new ReadAhead(pictures);
        // The window that shows one picture reads none of the game's data.
        check = pictures is null ? CurrentGame.Save.SaveCheck.OfShippedDesign() : null;
        DataFolder.Open(data.FullName, check is null ? null : check.Check);
        if (pictures is null)
            GameScene.Prepare();
        Window = new GameWindow();
        events = new EventPump(Window);
        Resize();
        SDL3.SDL_GL_SetSwapInterval(0);
    }

    public GameWindow Window { get; }

    /// <summary>Starts the game and waits until the main menu shows.</summary>
    public void StartGame()
    {
        GameScene.Start(check);
        PlayUntil(() => Game.FirebaseSaveModel != null, framesToAPicture: 1);
        Game.FirebaseSaveModel.CCPAAccepted = Game.FirebaseSaveModel.EEAAccepted = true;
        PlayUntil(() => Game.Initialized, framesToAPicture: 1);
        Frame();
    }

    /// <summary>
    /// Starts the game and waits for the first frame in which a click lands on the main menu, the loading screen gone. The
    /// frames take the time that they really took, as in the game, so that the fades last as long as a player sees them.
    /// </summary>
    public void StartToMenu()
    {
        frameClock.Start();
        StartGame();
        PlayUntil(MenuTakesAClick, framesToAPicture: 1);
        Frame();
    }

    /// <summary>Starts the game and opens a board, as a player who has seen every introduction.</summary>
    public void StartOnBoard(string locationId)
    {
        StartGame();
        AwaitTransition();
        var save = Game.MergeGameModel;
        GameSettings.SkipPopups = GameSettings.HideHints = save.SortTutorialComplete = true;
        (save.StartingRace, save.ArenaName) = (StartingRaceHelper.Race.Orcs, "Bench");
        Game.MainMenuScreen.Owner.Active = false;
        Game.GameController.ToDungeonTransition(GameData.Locations.Find(locationId)!);
        AwaitTransition();
    }

    public void FinishReadingAhead() => readAhead.Finish();

    public void Frame()
    {
        events.Pump();
        Step();
        Window.Present();
    }

    /// <summary>What an idle frame does besides stepping the game.</summary>
    public void Show()
    {
        events.Pump();
        Window.Present();
    }

    /// <summary>Hurries the game on, showing only some of the frames.</summary>
    public void PlayUntil(Func<bool> done, int framesToAPicture = FramesToAPicture)
    {
        var deadline = Time.RealNow + PatienceSeconds;
        for (var frame = 1; !done(); frame++)
        {
            if (Time.RealNow > deadline)
                throw new TimeoutException($"The game is stuck. {firstError?.Text}");
            if (frame % framesToAPicture == 0)
                Frame();
            else
                Step();
        }
    }

    /// <summary>
    /// Shows every frame, as the game does, until one of them brings what is awaited; that frame is stepped but not yet shown, so
    /// that the caller's next frame shows it.
    /// </summary>
    public void ShowUntil(Func<bool> done)
    {
        var deadline = Time.RealNow + PatienceSeconds;
        while (true)
        {
            if (Time.RealNow > deadline)
                throw new TimeoutException($"The game is stuck. {firstError?.Text}");
            events.Pump();
            Step();
            if (done())
                return;
            Window.Present();
        }
    }

    public void Play(float seconds)
    {
        var end = Time.RealNow + seconds;
        PlayUntil(() => Time.RealNow >= end);
    }

    private void Step()
    {
        if (!frameClock.IsRunning)
        {
            FrameLoop.Step(FrameTime);
            return;
        }

        FrameLoop.Step((float)Math.Min(frameClock.Elapsed.TotalSeconds, LongestRealFrame));
        frameClock.Restart();
    }

    private static bool MenuTakesAClick() =>
        !Game.LoadingScreenController.InputLocked
        && !Game.LoadingScreenController.loadingScreen.Owner.ActiveInHierarchy
        && Pointer.TargetAt(Screen.Size / 2)?.IsWithin(Game.MainMenuScreen.Owner) == true;

    public void AwaitTransition() => PlayUntil(() => MainThread.WaitForTasks(TimeSpan.FromMinutes(1)) && !Game.LoadingScreenController.InputLocked);

    /// <summary>Follows each of the game's frames with a bare one, which only plays back the same drawing commands.</summary>
    /// <param name="plainly">Makes the game draw only its pictures while the bare frame's commands are written down, until disposed.</param>
    public double FrameRatio(int frames, Func<IDisposable>? plainly = null)
    {
        List<double> game = [], bare = [];
        using var recorder = new SKPictureRecorder();
        for (var frame = 0; frame < frames; frame++)
        {
            game.Add(Measure.Milliseconds(Frame));
            using (plainly?.Invoke())
                FramePainter.Paint(recorder.BeginRecording(SKRect.Create(Width, Height)), realTime: true);
            using var commands = recorder.EndRecording();
            bare.Add(Measure.Milliseconds(() => Window.Present(commands.Playback)));
        }

        return Measure.Ratio(game.Median(), bare.Median(), "ms");
    }

    /// <exception cref="InvalidOperationException">The game logged an error, which makes its figures worthless.</exception>
    public void Dispose()
    {
        readAhead.Dispose();
        Runtime.Reset();
        Window.Dispose();
        if (ownFolder)
            data.Delete(recursive: true);
        if (firstError is { } error)
            throw new InvalidOperationException($"The game logged an error: {error.Text}\n{error.StackTrace}");
    }

    private unsafe void Resize()
    {
        SDL3.SDL_SetWindowSize(Window.Handle, Width, Height);
        SDL3.SDL_SyncWindow(Window.Handle);
        Window.UpdateScreenSize();
        if (Screen.Size != new Vector2(Width, Height))
            throw new InvalidOperationException($"The window measures {Screen.Size} and not {Width}×{Height}.");
    }
}
