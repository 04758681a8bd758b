namespace GameTests.Menus;

/// <summary>The whole game, with a host that notes what is asked of the window and the browser.</summary>
public abstract class MenuTest : GameTest, IAppHost
{
    protected List<string> HostRequests { get; } = [];

    /// <summary>The room that the host reports for a window; none is known unless a test sets it.</summary>
    protected Int2? Room { get; set; }

    Int2? IAppHost.LargestWindow => Room;

    bool IAppHost.OpenLink(Uri address)
    {
        HostRequests.Add(address.ToString());
        return true;
    }

    void IAppHost.SetFullscreen() => HostRequests.Add("fullscreen");

    void IAppHost.SetWindowed(int width, int height) => HostRequests.Add($"{width}x{height}");

    /// <summary>The one such thing on screen, once it has finished appearing.</summary>
    protected static T Shown<T>() where T : class
    {
        Run(0.3f);
        return Assert.Single(Scene.FindAll<T>());
    }

    protected static bool IsShown<T>() where T : class => Scene.Find<T>() != null;

    protected static OptionsWindow OpenOptions()
    {
        Game.MainMenuScreen.OnOptionsClicked();
        return Shown<OptionsWindow>();
    }

    protected static void TypeInto(TextField field, string text)
    {
        field.Text = "";
        Player.Click(field);
        Player.Type(text);
    }
}
