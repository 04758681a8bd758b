using CurrentGame.Sounds;

namespace Templates.Menu;

/// <summary>The title screen, the music and sound that outlive it, and the windows that belong to no single game screen.</summary>
public static class MenuTemplates
{
    private const float ButtonWidth = 500;
    private const float ButtonSpacing = 22;
    private const float ButtonsBottom = 110;

    /// <summary>
    /// Between the logo and the column of four buttons, so that a click on the prompt lands on none of them. Where there is no Quit,
    /// the menu brings it down by a row.
    /// </summary>
    private const float PromptBottom = ButtonsBottom + 4 * Ui.ButtonHeight + 3 * ButtonSpacing + 40;

    public static void Register()
    {
        ProfileTemplates.Register();
        OptionsTemplates.Register();
        NoticeTemplates.Register();
        StoryTemplates.Register();
        HelpTemplates.Register();
        DeveloperTemplates.Register();
    }

    public static SceneObject Build(Game game)
    {
        game.musicController = new MusicController { audioSource = new AudioSource() };
        game.soundController = new SoundController { audioSource = new AudioSource() };
        game.mainMenuCamera = new SceneObject("Menu camera") { new Camera { Background = Palette.Night } };
        return new SceneObject("Menu")
        {
            new SceneObject("Music") { game.musicController.audioSource, game.musicController },
            new SceneObject("Sound") { game.soundController.audioSource, game.soundController },
            new SceneObject("Patch notes") { new PatchnotesManager() },
            game.mainMenuCamera,
            MainMenu(),
        };
    }

    /// <summary>One of the menu's pictures over the whole screen.</summary>
    public static SceneObject Panorama(string name) =>
        Ui.Picture(MainMenuScreen.Picture(name), 0, 0, ImageFit.Cover).Fill((-MainMenuScreen.Overhang, 0));

    public static SceneObject Logo() => Ui.Picture(Content.Sprite("Art/Logo"), 1120, 416).Named("Logo").Pin(Align.Top, 0, 40);

    private static SceneObject MainMenu()
    {
        var menu = new MainMenuScreen();
        var buttons = Ui.Column(ButtonSpacing,
            Ui.Button("UI/menu_campaign", Tone.Green, Glyph.Flag).Wide(ButtonWidth).As(out menu.campaignButton),
            Ui.Button("UI/menu_arena", Tone.Gold, Glyph.Swords).Wide(ButtonWidth).As(out menu.arenaButton),
            Ui.Button("UI/options_title", Tone.Blue, Glyph.Gear).Wide(ButtonWidth).As(out menu.optionsButton),
            Ui.Button("UI/options_quit", Tone.Dark, Glyph.Exit).Wide(ButtonWidth).As(out menu.exitButton));
        return Ui.Layer("Main menu", LayerOrder.MainMenu,
            Ui.Shade(Color.Clear),
            // The board stays loaded under the menu: this hides it until the panorama has been read.
            Ui.Shade(Palette.Night),
            Panorama(MainMenuScreen.FirstBackground).As(out menu.backgroundBack),
            Panorama(MainMenuScreen.FirstBackground).As(out menu.backgroundFront),
            Logo(),
            Prompt().Pin(Align.Bottom, 0, PromptBottom).As(out menu.pressAnywhereCanvasGroup),
            Ui.Overlay(buttons.Pin(Align.Bottom, 0, ButtonsBottom), Links().Pin(Align.BottomRight, 40, 40)).As(out menu.contentCanvasGroup))
            .With(menu);
    }

    /// <summary>On a dark plate, so that it can be read over the brightest of the backgrounds.</summary>
    private static SceneObject Prompt() => Ui.Bubble(Ui.Title("UI/press_anywhere", 60)).Unstretched();

    private static SceneObject Links()
    {
        var links = new MediaMenu();
        return Ui.Grid(2, 310, 96, 12,
            Ui.Button("UI/link_store", Tone.Dark, Glyph.Star).As(out links.steamButton).As(out links.steamGroup),
            Ui.Button("UI/link_videos", Tone.Dark, Glyph.Play).As(out links.youtubeButton),
            Ui.Button("UI/link_wiki", Tone.Dark, Glyph.Book).As(out links.wikiButton),
            Ui.Button("UI/link_forum", Tone.Dark, Glyph.Person).As(out links.redditButton),
            Ui.Button("UI/link_chat", Tone.Dark, Glyph.Chat).As(out links.discordButton),
            Ui.Button("UI/link_website", Tone.Dark, Glyph.Globe).As(out links.websiteButton)).With(links);
    }
}
