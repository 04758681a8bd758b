namespace BattleSystem.Presentation;

/// <summary>The text of a floating number or message, whether its template put it on the screen or into the world.</summary>
internal readonly record struct FloatingText(Label? Label, WorldText? World)
{
    public static FloatingText In(SceneObject shown) =>
        shown.GetInChildren<Label>() is { } label ? new(label, null) : new(null, shown.GetInChildren<WorldText>());

    public void Show(string text, Color? color = null)
    {
        if (Label is not null)
            (Label.Text, Label.Color) = (text, color ?? Label.Color);
        if (World is not null)
            (World.Text, World.Color) = (text, color ?? World.Color);
    }

    public void Hide() => ((Component?)Label ?? World)?.Enabled = false;
}
