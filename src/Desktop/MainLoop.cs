using System.Diagnostics;

namespace Desktop;

/// <summary>Steps and shows frames at the display's rate, or slowly while the player is in another window.</summary>
internal sealed class MainLoop(GameWindow window)
{
    /// <summary>After a stall, such as a load or a dragged window, the game goes on from where it was and does not leap ahead.</summary>
    private const double LongestFrame = 0.2;

    private const double UnfocusedRate = 15;

    /// <summary>What of a frame the loading screen's quick steps may fill: about what a display shows a frame for.</summary>
    public static readonly TimeSpan LoadingBudget = TimeSpan.FromMilliseconds(15);

    /// <summary>Vsync sets the pace where it works; the limit lies just above it, for where it does not.</summary>
    private const double VsyncHeadroom = 1.05;

    private readonly EventPump events = new(window);
    private readonly Stopwatch frameClock = Stopwatch.StartNew();

    public void Run()
    {
        while (!App.QuitRequested)
        {
            var delta = Math.Min(frameClock.Elapsed.TotalSeconds, LongestFrame);
            frameClock.Restart();
            events.Pump();
            window.UpdateScreenSize();
            FrameLoop.Step((float)delta);
            window.Present();
            AwaitNextFrame();
        }
    }

    private void AwaitNextFrame()
    {
        var rate = window.HasAttention ? window.RefreshRate * VsyncHeadroom : UnfocusedRate;
        var spare = 1 / rate - frameClock.Elapsed.TotalSeconds;
        if (spare > 0)
            SDL_DelayNS((ulong)(spare * 1e9));
    }
}
