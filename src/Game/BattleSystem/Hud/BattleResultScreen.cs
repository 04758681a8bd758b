/*
 * Fills the result panel from values its callers pass in. SetResult picks the arena or the
 * ordinary container by the current location and sets the banners, while SetLives and SetWins each
 * drive their own row of icons through Show.
 */
namespace BattleSystem.Hud;

/// <summary>The panel that ends a battle: a banner, both players in the arena, and the lives and wins of a run.</summary>
public sealed class BattleResultScreen : Component
{
    public FadeGroup result = null!;
    public SceneObject pveContainer = null!;
    public SceneObject pveWin = null!;
    public SceneObject pveLose = null!;
    public SceneObject pvpContainer = null!;
    public SceneObject pvpWin = null!;
    public SceneObject pvpLose = null!;
    public PlayerNamePanel player1 = null!;
    public PlayerNamePanel player2 = null!;
    public ResultScreenIcons iconsLives = null!;
    public ResultScreenIcons iconsWins = null!;
    public Button okButton = null!;
    public Button replayButton = null!;

    public void SetResult(bool win)
    {
        // Without a controller or a location the comparison is false, so the ordinary container is
        // shown.
        var inArena = Game.LocationController.OrNull()?.CurrentLocation?.LocationType == GameData.LocationType.arena;
        (pvpContainer.Active, pveContainer.Active) = (inArena, !inArena);
        // Both containers get the outcome, since only the active one is seen.
        pveWin.Active = pvpWin.Active = win;
        pveLose.Active = pvpLose.Active = !win;
        // The names and avatars below belong to the arena container, so ArenaManager is left
        // unread elsewhere.
        if (!inArena)
            return;

        player1.SetData(Game.MergeGameModel.ArenaName, Game.MergeGameModel.ArenaAvatar);
        player2.SetData(ArenaManager.instance.btlOp, ArenaManager.instance.btlAva);
    }

    public void SetLives(int val, int max) => Show(iconsLives, val, max);

    public void SetWins(int val, int max) => Show(iconsWins, val, max);

    private static void Show(ResultScreenIcons icons, int val, int max)
    {
        icons.SetData(val, max);
        // A maximum of zero hides the row.
        icons.Owner.Active = max > 0;
    }
}
