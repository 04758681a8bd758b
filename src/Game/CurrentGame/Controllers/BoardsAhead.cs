namespace CurrentGame.Controllers;

/// <summary>
/// Builds the template of the board that a change of screen leads to on another thread, while the cover fades in: built in the
/// covered frame that loads the board, it took 115 to 220 ms of it. A template that went unused is simply dropped.
/// </summary>
public static class BoardsAhead
{
    private static readonly Early<SceneObject?> Template = new();

    static BoardsAhead() => Runtime.OnReset(Template.Drop);

    /// <summary>Starts building the board of the location, unless it is being built already.</summary>
    public static void Begin(string locationId)
    {
        if (GameData.Locations.FindOrDefault(locationId)?.FieldResource is { } resource && !Template.IsBegunFrom(resource))
            Template.Begin(() => Build(resource), resource);
    }

    /// <summary>
    /// The template of that board, which only this load may put into the scene: the one built ahead when it is that board,
    /// otherwise one built now. A failure of the building ahead is the load's own.
    /// </summary>
    public static SceneObject? Take(string resource) => Template.Take(() => ResourceManager.GetMergeField(resource), resource);

    /// <summary>
    /// The board's pictures are read too, which its first covered frames would otherwise do while they draw it, and the save's
    /// writer is readied for the board's record.
    /// </summary>
    private static SceneObject? Build(string resource)
    {
        var template = ResourceManager.GetMergeField(resource);
        Sprite.ReadAll(template?.GetAllInChildren<SpriteRenderer>(includeInactive: true).Select(renderer => renderer.Sprite).OfType<Sprite>().Distinct() ?? []);
        SaveWarmUp.Once();
        return template;
    }
}
