/*
 * Keeps a single result, which LocationController writes when a location is completed and
 * ShowResultScreen reads later. The stored location type decides which screen opens and which of
 * the fields it gets. Each new result overwrites the last, but only in the fields that its own
 * kind uses.
 */
namespace CurrentGame.Controllers;

/// <summary>Holds what the last finished location earned, until the board or a run decides to show it.</summary>
public sealed class DungeonResultController
{
    private int result;
    private int gold;
    private int bronze;
    private int oldRank;
    private int newRank;
    private Dictionary<string, int> items = [];
    private GameData.LocationType locationType;

    /// <summary>
    /// Takes no result, since a single location is settled only when it is won. The ranks keep
    /// their old values, which the dungeon screen does not read.
    /// </summary>
    public void SetResultSingle(int gold, int bronze, Dictionary<string, int> items) =>
        (locationType, result, this.gold, this.bronze, this.items) = (GameData.LocationType.single, LocationResult.Won, gold, bronze, items);

    public void SetResultPve(int result, int gold, int bronze, Dictionary<string, int> items) =>
        (locationType, this.result, this.gold, this.bronze, this.items) = (GameData.LocationType.pve, result, gold, bronze, items);

    /// <summary>
    /// Bronze and items are left as they were; the arena screen is not given them.
    /// </summary>
    public void SetResultArena(int result, int gold, int oldRank, int newRank) =>
        (locationType, this.result, this.gold, this.oldRank, this.newRank) = (GameData.LocationType.arena, result, gold, oldRank, newRank);

    /// <summary>
    /// The location type stays, so the choice of screen is still that of the last result.
    /// </summary>
    public void Reset() => (items, result, gold, oldRank, newRank, bronze) = ([], 0, 0, 0, 0, 0);

    public void ShowResultScreen()
    {
        Game.MergeUI.ShowItemInfo(null);
        if (locationType is GameData.LocationType.pve or GameData.LocationType.single)
            ShowDungeonResult();
        else if (locationType == GameData.LocationType.arena)
            ShowArenaResult();

        // Raised after the screen has its data, and for a win only.
        if (result == LocationResult.Won)
            EventManager.LOCATION_COMPLETE_SCREEN?.Invoke(new ArgPass { location = Game.LocationController.CurrentLocation });
    }

    private void ShowDungeonResult()
    {
        var screen = Game.UIManager.GetElement<DungeonResultScreen>("DungeonResultScreen");
        // The amounts are handed over now, but the way home runs only when the screen calls back:
        // the transition then switches to the kingdom first and hides the screen after it.
        screen.SetData(() => Game.LoadingScreenController.Transition(TransitionId.ToKingdom, ReturnToKingdom), result, gold, bronze, items);

        void ReturnToKingdom()
        {
            Game.GameController.ToKingdom();
            screen.Hide();
        }
    }

    /// <summary>
    /// The ranks become two flags, risen and fallen: 3 to 4 gives true and false, and equal ranks
    /// give false twice. The new rank also indexes arenaRangs, so it must lie within that table.
    /// </summary>
    private void ShowArenaResult() =>
        Game.UIManager.GetElement<ArenaResultScreen>(GameController.ArenaResultWindow).SetData(
            Game.GameController.ExitArenaTransition, result, gold, oldRank < newRank, newRank < oldRank, ConfigLoader.Instance.arenaRangs[newRank].rangName);
}
