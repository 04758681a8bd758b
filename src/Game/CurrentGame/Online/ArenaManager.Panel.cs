/*
 * Keeps the arena's interface in step with the run by polling it every frame, while the buttons
 * change the run between frames. OnUpdate picks the visible block from the scene and battle state,
 * and outside the arena it stops there, leaving the texts as they were. WirePanel adds handlers to
 * the buttons, so it must run once per panel.
 */
namespace CurrentGame.Online;

public sealed partial class ArenaManager
{
    /// <summary>Shown on the board, between battles.</summary>
    public SceneObject uiBlock = null!;
    public Button arenaBtn = null!;
    public Button resetBtn = null!;
    public Label stageTxt = null!;

    /// <summary>Shown while heroes are placed, with the two name panels as its children.</summary>
    public Label versusTxt = null!;
    public PlayerNamePanel player1 = null!;
    public PlayerNamePanel player2 = null!;

    private string? shownStage;

    private static bool InArena =>
        Scene.Name == "BattleTest" || Game.LocationController.OrNull()?.CurrentLocation?.LocationType == GameData.LocationType.arena;

    protected override void OnUpdate()
    {
        var inArena = InArena;
        // Without a MainStates instance the state counts as nope, so the board block still appears
        // in the arena.
        var state = MainStates.instance.OrNull()?.curBattleState.Value ?? MainStates.BattleStates.nope;
        uiBlock.Active = inArena && state == MainStates.BattleStates.nope;
        ShowVersus(inArena && state == MainStates.BattleStates.not_ready);
        if (!inArena)
            return;

        arenaBtn.Get<Image>()?.Color = arenaMode ? new Color(0, 1, 0) : Color.White;
        if (shownStage != curRun.curStage)
            stageTxt.Text = "Stage: " + (shownStage = curRun.curStage);
        if (Game.MergeUI.Exists())
            Fill(Game.MergeUI.arenaUI);
    }

    private void WirePanel()
    {
        arenaBtn.Clicked.Add(() => arenaMode = !arenaMode);
        resetBtn.Clicked.Add(() =>
        {
            Game.GameController.OrNull()?.RestartArenaDebug();
            ResetArena(false);
        });
    }

    private void Fill(ArenaUI bar)
    {
        bar.SetLives(DISPLAY_LIVES, MAX_LIVES);
        bar.SetWins(DISPLAY_WINS, WINS_REQUIRED);
        if (ConfigLoader.Instance.arenaRangs.ElementAtOrDefault(curRun.starsRang) is { } tier)
            bar.SetRank(tier.rangName);
    }

    private void ShowVersus(bool show)
    {
        // Read before the next line overwrites Active: true just on the frame that the panel turns
        // from hidden to shown. The names are therefore filled once per appearance, and a later
        // change of opponent stays unseen until the panel hides.
        var appears = show && !versusTxt.Owner.Active;
        versusTxt.Owner.Active = show;
        if (!appears)
            return;
        player1.SetData(Game.MergeGameModel?.ArenaName, Game.MergeGameModel?.ArenaAvatar);
        player2.SetData(btlOp, btlAva);
    }
}
