namespace Templates;

/// <summary>Which pictures are worth reading before they are asked for.</summary>
public static class Pictures
{
    /// <summary>In the order in which a player meets them. Land and battlefields are left out: they load behind the cover.</summary>
    public static IReadOnlyList<string> InOrderOfNeed { get; } =
    [
        $"MainMenuImages/{MainMenuScreen.FirstBackground}", "Art/Logo", "Art/Ui", "Art/Ui/Icons", "Art/Items", "Art/Units", "Art/Effects",
        "Art/Missiles", "Art/Labels", "Art/Stats", "Art/Misc", "Art/Loot", "Art/Skills", "ArtifactIcons", "StoryImages", "Art/Ranks",
    ];
}
