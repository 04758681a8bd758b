/*
 * Creates one button per screen mode, with the button's index as the mode number. Enabling the
 * window refreshes the captions and hides sizes that do not fit. A choice is stored, applied and
 * shown in the options window before this one closes.
 */
namespace CurrentGame.UI.Options;

/// <summary>Offers fullscreen and every window size that the display has room for.</summary>
public sealed class ResolutionSelectWindow : BaseWindow
{
    public Button resolutionButtonPrototype = null!;
    public SceneObject buttonsContainer = null!;
    public List<Button> resolutionButtons = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        SetData(null, true, true);
        // The extra button is fullscreen at index 0; the nine sizes follow as 1 to 9.
        resolutionButtons = Prototypes.Multiply(resolutionButtonPrototype, buttonsContainer, ScreenMode.Resolutions.Count + 1);
        foreach (var (mode, button) in resolutionButtons.Index())
            button.Clicked.Add(() => Choose(mode));
    }

    protected override void OnEnable()
    {
        var room = App.LargestWindow;
        foreach (var (mode, button) in resolutionButtons.Index())
        {
            button.SetCaption(ScreenMode.Describe(mode));
            button.Owner.Active = ScreenMode.Fits(mode, room);
        }

        LayoutUtils.RebuildLayout(windowTransform);
    }

    private void Choose(int mode)
    {
        // Stored first, because ChangeScreenMode is not told the mode.
        ScreenMode.Current = mode;
        Game.GameController.ChangeScreenMode();
        Game.UIManager.GetElement<OptionsWindow>("OptionsWindow").UpdateScreenModeButton();
        OnCloseClick();
    }
}
