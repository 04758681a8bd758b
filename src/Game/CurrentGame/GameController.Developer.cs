/*
 * Lets a board be thrown away and loaded again for testing, either directly by id or, for the
 * arena and PvE, behind a transition.
 */
namespace CurrentGame;

public sealed partial class GameController
{
    /// <summary>Loads a board afresh, at once.</summary>
    public void ToTextTest(string locationId)
    {
        // The saved record goes first, so that LoadLocation does not find the old one.
        if (Save.Locations.ContainsKey(locationId))
        {
            Save.RemoveLocation(locationId);
            EventManager.DUNGEON_OVER?.Invoke(new ArgPass());
        }

        Game.LocationController.LoadLocation(locationId);
        Game.MergeUI.ShowHelp(true);
        Game.MergeUI.ShowOptions(true);
        ToMergeField();
    }

    /// <summary>
    /// Does nothing elsewhere, or when Location is null.
    /// </summary>
    public void RestartArenaDebug()
    {
        if (Location is { Id: GameData.LocationId.arena })
            RestartLocation(TransitionId.ToArena);
    }

    public void RestartPveDebug()
    {
        if (Location is { LocationType: GameData.LocationType.pve })
            RestartLocation(TransitionId.ToDungeon);
    }

    /// <summary>
    /// The reset happens at once; only ToDungeon waits for the transition.
    /// </summary>
    private void RestartLocation(TransitionId transitionId)
    {
        Game.LocationController.ResetLocation(Location.Id);
        Transition(transitionId, () => ToDungeon(Location.Id, false));
    }
}
