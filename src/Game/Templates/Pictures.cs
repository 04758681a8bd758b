namespace Templates;

/// <summary>Which pictures are worth reading before they are asked for.</summary>
public static class Pictures
{
    /// <summary>
    /// The window's icon, which the window draws before it first shows, the menu's, and those of the windows that open over it
    /// and over the boards, in the order in which a player meets them.
    /// Boards and battles are built behind the cover, whose frames read what lies under it, so their items, units, effects and
    /// scenery are read as they are needed: reading every picture ahead kept hundreds recorded that the player had not met.
    /// The story pictures come last: the first board's story shows one, and the journal shows them all, whose first frames
    /// used to read them on every core at once while the graphics driver waited for the processor.
    /// </summary>
    public static IReadOnlyList<string> InOrderOfNeed { get; } =
        ["Art/Icon", $"MainMenuImages/{MainMenuScreen.FirstBackground}", "Art/Logo", "Art/Ui", "Art/Ui/Icons", "Art/Stats", "Art/Labels", "StoryImages"];
}
