namespace Templates;

/// <summary>Which pictures are worth reading before they are asked for.</summary>
public static class Pictures
{
    /// <summary>
    /// The window's icon, which the window draws before it first shows, the menu's, and those of the windows that open over it
    /// and over the boards, in the order in which a player meets them.
    /// Boards and battles are built behind the cover, whose frames read what lies under it, so their items, units, effects and
    /// scenery are read as they are needed: reading every picture ahead kept hundreds recorded that the player had not met.
    /// </summary>
    public static IReadOnlyList<string> InOrderOfNeed { get; } =
        ["Art/Icon", $"MainMenuImages/{MainMenuScreen.FirstBackground}", "Art/Logo", "Art/Ui", "Art/Ui/Icons", "Art/Stats", "Art/Labels"];

    /// <summary>
    /// What is read once start-up's hold on the collector is over (<see cref="CurrentGame.Loading.StartUpCollections.Over"/>).
    /// Reading a picture leaves many times its size behind: read under the hold, these used it up on the title, and the
    /// collection of all that start-up had left then held one frame for 110 to 150 ms. The heroes on the cards of the window
    /// that asks for the player's people come first, since the first click on Campaign read them otherwise, and collected in
    /// its frame. The story pictures follow: the first board's story shows one, and the journal shows them all, whose first
    /// frames used to read them on every core at once while the graphics driver waited for the processor.
    /// </summary>
    public static IReadOnlyList<string> AfterStartUp { get; } =
        [.. Menu.ProfileTemplates.Peoples.SelectMany(people => people.Heroes).Select(hero => $"Art/Units/{hero}"), "StoryImages"];
}
