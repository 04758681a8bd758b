namespace Templates.Theme;

// These wire the window component's shield, body and close controls, which start switched on.
public static partial class Ui
{
    private static readonly Color Dimming = Color.Rgb(0x120d22, 0.72f);

    /// <summary>A centred panel with a ribbon (none for an empty term) and a close button, above a dimmed screen.</summary>
    public static SceneObject Window(BaseWindow window, string titleTerm, float width, params SceneObject[] content) =>
        titleTerm.Length == 0 ? Centred(window, Panel(content).Wide(width)) : Window(window, Ribbon(titleTerm), width, content);

    /// <summary>The same with a ribbon of your own, whose title code can set.</summary>
    public static SceneObject Window(BaseWindow window, SceneObject ribbon, float width, params SceneObject[] content)
    {
        ribbon.Pin(Align.Top, 0, -46).Require<UiRect>().MaxSize = new Vector2(width - 200, float.PositiveInfinity);
        return Centred(window, Panel([.. content, ribbon]).Pad(new Insets(56, 112, 56, 60)).Wide(width));
    }

    /// <summary>
    /// A window that slides in at a place of the screen without dimming it; x and y are as for <see cref="Placement.Pin"/>.
    /// It has no close button unless you wire one.
    /// </summary>
    public static SceneObject Floating(FloatingBaseWindow window, Align place, float x, float y, MoveDirection direction, SceneObject body)
    {
        window.moveDirection = direction;
        var mover = Box(0, 0, AsBody(window, body.Pin(place))).Named("MoveContainer").As(out window.moveContainer);
        var fitter = new ScreenFitter { body = window.windowTransform, margin = new Vector2(MathF.Abs(x), MathF.Abs(y)) + new Vector2(24) };
        return Shielded(window, Color.Clear, Box(0, 0, mover).Named("Place").Pin(place, x, y).With(fitter));
    }

    /// <summary>A floating bubble that a click anywhere else closes.</summary>
    public static SceneObject Tooltip(
        FloatingBaseWindow window, Align place, float x, float y, MoveDirection direction, float width, params SceneObject[] content)
    {
        window.isTooltip = true;
        return Floating(window, place, x, y, direction, Bubble(content).Wide(width));
    }

    private static SceneObject Centred(BaseWindow window, SceneObject panel)
    {
        var body = AsBody(window, panel.With(CloseButton().As(out window.closeButton)));
        var fitter = new ScreenFitter { body = window.windowTransform, margin = new Vector2(80, 130) };
        return Shielded(window, Dimming, Box(0, 0, body).Named("Place").With(fitter));
    }

    private static SceneObject AsBody(BaseWindow window, SceneObject body) =>
        body.Named("Body").As(out window.windowTransform).As(out window.windowCanvasGroup);

    private static SceneObject Shielded(BaseWindow window, Color dimming, SceneObject content)
    {
        var shield = Shade(dimming).Named("CloseArea").With(new Button { ShowsFeedback = false });
        return Overlay(shield.As(out window.closeArea).As(out window.shieldCanvasGroup), content)
            .Named(window.GetType().Name).With(window).With(new Raycaster());
    }
}
