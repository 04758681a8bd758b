using Templates.Units;

namespace Templates;

/// <summary>The scene that the program opens with.</summary>
public static class GameScene
{
    private const string Name = "Game";

    private static readonly Color Night = Color.Rgb(0x1d1834);
    private static readonly Color Day = Color.Rgb(0x62a8f0);

    public static void Start()
    {
        Scene.Register(Name, AppSettings.DungeonDemo.IsOn ? Battle.DungeonScene.Build : Build);
        Scene.Load(Name);
    }

    private static IEnumerable<SceneObject> Build()
    {
        var camera = new Camera { Background = Night };
        var heroes = Content.Sprites("Art/Units").Take(7).Select((sprite, index) => Hero(sprite).At((index - 3) * 2.5f, 0.5f)).ToList();
        var button = new Button { HoverGrowth = 0.05f };
        button.Clicked.Bind(() =>
        {
            camera.Background = camera.Background == Night ? Day : Night;
            heroes.ForEach(hero => hero.Require<Animator>().CrossFade(UnitClips.Ultimate, 0.1f));
        });

        return [new SceneObject("Camera") { camera }, .. heroes, Menu(button)];
    }

    private static SceneObject Hero(Sprite sprite) => new(sprite.Name)
    {
        new SpriteRenderer { Sprite = sprite },
        UnitClips.Animator(sprite),
        new SceneObject("Name") { new WorldText { Text = sprite.Name } }.At(0, -0.4f),
    };

    private static SceneObject Menu(Button button) => new("Menu")
    {
        new UiRect(),
        new UiLayer(),
        new LayerScaler(),
        new SceneObject("Cheer")
        {
            new UiRect { Size = new Vector2(520, 150), AnchoredPosition = new Vector2(0, -300) },
            new Image { Sprite = Content.Sprite("Art/Ui/button_green") },
            button,
            new SceneObject("Caption") { UiRect.Stretched(), new Label { Text = "Quorlan", FontSize = 64, Bold = true, Outline = 0.12f } },
        },
    };
}
