/*
 * Cycles the title screen's pictures with two images: the back one is on show, and the front one
 * fades in over it with the next picture. StartBackgrounds must run first, as it puts the first
 * picture at index 0 and starts the routine that adds the others. UpdateBackgrounds then runs each
 * frame: it drifts both images, counts down to the next picture and advances the fade.
 */
namespace CurrentGame.UI.Menu;

public sealed partial class MainMenuScreen
{
    /// <summary>How far a background reaches beyond each side of the screen, which is the room it has to drift.</summary>
    public const float Overhang = 58f;

    public const string FirstBackground = "quorlan_main_menu_01a";

    private const float BackgroundTime = 10f;
    /// <summary>
    /// The full room of 116 units lasts 12 seconds, about 9.7 a second. A picture is on show for 10
    /// seconds plus the 1 second in which the next covers it, so it travels about 106 units, from
    /// 58 to about -48, and its edge stays off the screen.
    /// </summary>
    private const float DriftSpeed = 2 * Overhang / 12f;

    private static readonly string[] FurtherBackgrounds =
        ["quorlan_main_menu_02a", "quorlan_main_menu_03a", "quorlan_main_menu_04a", "quorlan_main_menu_05a", "quorlan_main_menu_06a"];

    public Image backgroundBack = null!;

    /// <summary>On only while it fades in over the other.</summary>
    public Image backgroundFront = null!;

    private readonly OrderedDictionary<string, Sprite?> backgroundTextures = [];
    private int currentBackgroundIndex;
    private float timer = BackgroundTime;

    /// <summary>
    /// Wraps on the pictures loaded so far: with six, index 5 leads to 0. An empty dictionary would
    /// divide by zero.
    /// </summary>
    private int NextBackgroundIndex => (currentBackgroundIndex + 1) % backgroundTextures.Count;

    public static Sprite? Picture(string name) => Content.Sprite($"MainMenuImages/{name}");

    /// <summary>Opens the further backgrounds' files, on any thread, so that the frames that take them up need not.</summary>
    public static void OpenFurtherBackgrounds() => Array.ForEach(FurtherBackgrounds, name => Picture(name));

    private static void Place(Image background, float x) => background.UiRect.AnchoredPosition = new Vector2(x, 0);

    private static void Drift(Image background) => Place(background, background.UiRect.AnchoredPosition.X - Time.Delta * DriftSpeed);

    private void StartBackgrounds()
    {
        backgroundTextures[FirstBackground] = backgroundBack.Sprite;
        Place(backgroundBack, Overhang);
        backgroundFront.Owner.Active = false;
        StartRoutine(LoadBackgrounds());
    }

    /// <summary>One a frame, behind the loading screen.</summary>
    private IEnumerator<Wait> LoadBackgrounds()
    {
        foreach (var name in FurtherBackgrounds)
        {
            yield return Wait.Frame;
            backgroundTextures[name] = Picture(name);
        }
    }

    private void UpdateBackgrounds()
    {
        Drift(backgroundBack);
        Drift(backgroundFront);
        timer -= Time.Delta;
        // During the last 5 of the 10 seconds the next picture is told, each frame, which one it
        // will replace.
        if (timer <= 0)
            BringNextBackground();
        else if (timer < BackgroundTime / 2 && backgroundBack.Sprite is { } shown)
            backgroundTextures.GetAt(NextBackgroundIndex).Value?.PrepareToReplace(shown);
        if (backgroundFront.Owner.Active)
            FadeFrontIn();
    }

    private void BringNextBackground()
    {
        timer = BackgroundTime;
        currentBackgroundIndex = NextBackgroundIndex;
        backgroundFront.Sprite = backgroundTextures.GetAt(currentBackgroundIndex).Value;
        backgroundFront.Color = Color.White.WithAlpha(0);
        backgroundFront.Owner.Active = true;
        Place(backgroundFront, Overhang);
    }

    private void FadeFrontIn()
    {
        backgroundFront.Color = Color.White.WithAlpha(backgroundFront.Color.A + Time.Delta);
        if (backgroundFront.Color.A < 1)
            return;
        // The back image takes over both the picture and its position before the front one goes
        // off, so the swap shows no jump.
        backgroundBack.Sprite = backgroundFront.Sprite;
        Place(backgroundBack, backgroundFront.UiRect.AnchoredPosition.X);
        backgroundFront.Owner.Active = false;
    }
}
