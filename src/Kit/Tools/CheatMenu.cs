namespace Common.Tools;

/// <summary>Developer buttons that the Z key shows and hides. It checks no cheat switch, so it belongs in no shipped scene.</summary>
public sealed class CheatMenu : Component
{
    private static readonly Vector2 ButtonSize = new(300, 50);

    public bool on;
    public List<CheatButton> buttons = [];

    private SceneObject? layer;

    protected override void OnStart() => buttons.Add(new CheatButton("delete save", Preferences.DeleteAll));

    protected override void OnUpdate()
    {
        on ^= Keyboard.WasPressed(Key.Z);
        if (layer != null && (!on || layer.Children.Count != buttons.Count))
        {
            layer.Destroy();
            layer = null;
        }

        if (on)
            layer ??= Owner.Add(BuildLayer());
    }

    private static SceneObject BuildButton(CheatButton cheat, Vector2 fromTopLeft)
    {
        var button = new Button();
        button.Clicked.Add(cheat.action);
        var place = new UiRect { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.UnitY, Pivot = Vector2.UnitY, Size = ButtonSize };
        place.AnchoredPosition = fromTopLeft * new Vector2(1, -1);
        return new SceneObject(cheat.caption)
        {
            place,
            new Image { Sprite = Sprite.White, Color = Color.Grey },
            button,
            new SceneObject("Caption") { UiRect.Stretched(), new Label { Text = cheat.caption, FontSize = 50 } },
        };
    }

    private SceneObject BuildLayer()
    {
        var built = new SceneObject("Cheats") { new UiRect(), new UiLayer { SortingOrder = int.MaxValue }, new Raycaster() };
        for (int i = 0, column = 0; i < buttons.Count; i++)
        {
            var row = i - 20 * column;
            built.Add(BuildButton(buttons[i], new Vector2(25 + 350 * column, 20 + 90 * row)));
            if (row >= 20)
                column++;
        }

        return built;
    }

    public sealed record CheatButton(string caption, Action action);
}
