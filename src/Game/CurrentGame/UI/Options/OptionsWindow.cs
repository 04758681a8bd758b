/*
 * Wires its buttons and volume controls once in OnCreate, and fills them from the current settings
 * in OnEnable. Language and screen mode open windows of their own, while login, quit and the way
 * to the menu also close this one. While it exists, it listens for changes of language and screen
 * mode to keep its composed texts current, and it stops listening in OnDestroy.
 */
namespace CurrentGame.UI.Options;

/// <summary>Sound, language, screen and save. It reads every setting anew each time it opens.</summary>
public sealed class OptionsWindow : BaseWindow
{
    private const string SignedInKey = "save_fb";

    public Button deleteSavesButton = null!;
    public Button googleLoginButton = null!;
    public LocalizedLabel googleLoginLocalization = null!;
    public VolumeControl sound = null!;
    public VolumeControl music = null!;
    public Button languageButton = null!;
    public Button patchnotesButton = null!;
    public Button quitButton = null!;
    public Button screenModeButton = null!;
    public Label screenModeText = null!;
    public Button toMenuButton = null!;
    public Label idText = null!;

    public void UpdateScreenModeButton() => screenModeText.Text = ScreenMode.Describe(ScreenMode.Current);

    public void OnLanguageClicked() => Game.UIManager.GetElement<LanguagesWindow>("LanguagesWindow").SetData(null, true, true);

    /// <summary>
    /// No SetData call follows here, because ResolutionSelectWindow makes its own in OnCreate.
    /// </summary>
    public void OnScreenModeClicked() => Game.UIManager.GetElement<ResolutionSelectWindow>("ResolutionSelectWindow");

    public void OnDeleteSavesClicked()
    {
        Game.UIManager.GetElement<DeleteSavesWindow>("DeleteSavesWindow").SetData();
        Disappear(null);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        deleteSavesButton.Clicked.Add(OnDeleteSavesClicked);
        languageButton.Clicked.Add(OnLanguageClicked);
        screenModeButton.Clicked.Add(OnScreenModeClicked);
        patchnotesButton.Clicked.Add(PatchnotesDialog.Open);
        WireLeaving(googleLoginButton, () => FLogin.instance.Login());
        // Without a MergeUI nothing asks to quit, but the options window still closes.
        WireLeaving(quitButton, () => Game.MergeUI.OrNull()?.OnQuitClicked());
        WireLeaving(toMenuButton, () => Game.GameController.ToMenuTransition());
        sound.Wire(Game.SoundController.SetSoundEnabled, Game.SoundController.SetVolume);
        music.Wire(Game.MusicController.SetMusicEnabled, Game.MusicController.SetVolume);
        // Both texts are put together in code from translations, so they must be written again
        // when the language changes.
        Localizer.Changed += UpdateScreenModeButton;
        Localizer.Changed += ShowIdentification;
        ScreenMode.Changed += UpdateScreenModeButton;
    }

    protected override void OnEnable()
    {
        // Signed in means that the key is stored and no new sign-in is needed, or that FLogin is
        // still waiting. In both cases the login button is locked.
        var signedIn = (Preferences.HasKey(SignedInKey) && !FLogin.instance.db.SignInNeeded) || FLogin.instance.inWaiting;
        googleLoginLocalization.Term = signedIn ? "UI/google_logged" : "UI/google_login";
        googleLoginButton.Interactable = !signedIn;
        ShowIdentification();

        quitButton.Owner.Active = screenModeButton.Owner.Active = GameSettings.IsPC;
        googleLoginButton.Owner.Active = GameSettings.IsMobile;
        toMenuButton.Owner.Active = !Game.MainMenuScreen.Owner.Active;
        sound.Show(Game.SoundController.SoundEnabled, Game.SoundController.Volume);
        music.Show(Game.MusicController.MusicEnabled, Game.MusicController.Volume);
        UpdateScreenModeButton();
        LayoutUtils.RebuildLayout(windowTransform);
    }

    protected override void OnDestroy()
    {
        // These events are static and outlive the window; left subscribed, they would go on
        // calling a destroyed window and keep it in memory.
        base.OnDestroy();
        Localizer.Changed -= UpdateScreenModeButton;
        Localizer.Changed -= ShowIdentification;
        ScreenMode.Changed -= UpdateScreenModeButton;
    }

    private void ShowIdentification() => idText.Text = SupportPanel.Identification;

    /// <summary>
    /// The combined delegate runs the action first and closes the window second; if the action
    /// throws, the window stays open.
    /// </summary>
    private void WireLeaving(Button button, Action action) => button.Clicked.Add(action + OnCloseClick);
}
