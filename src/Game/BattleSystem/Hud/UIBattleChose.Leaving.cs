namespace BattleSystem.Hud;

public sealed partial class UIBattleChose
{
    private const float SkippingSpeed = 5;

    /// <summary>The screen has been left, and no battle has been prepared since.</summary>
    private bool exited;

    /// <summary>The way back to the board has begun, and its last step is still to come.</summary>
    private bool leaving;

    /// <summary>The time scale from before the exit dialog.</summary>
    private float savedTimescale2 = 1;

    private BattleExitDialog? exitDialog;

    /// <summary>Walking out of a run's battle costs a life.</summary>
    private static bool LeavingIsSurrender =>
        Model.savedBtlName is { } name
        && (name.Contains("arena") || name.Contains("newpve") || Whereabouts == GameData.LocationType.pve)
        && MainStates.InProgress;

    private bool IsAsking => exitDialog.OrNull() is { Owner.Active: true };

    /// <summary>The player wants to leave. Only a battle that has begun asks first.</summary>
    public void ShowExitDialog()
    {
        if (!parsed || leaving || IsAsking)
            return;

        if (Game.GameController.OrNull() is { InHeroSelect: true } shell)
        {
            QuitWithResult();
            shell.ExitHeroSelect();
        }
        else if (MainStates.Placing)
        {
            QuitWithResult();
        }
        else
        {
            (savedTimescale2, Time.Scale) = (Time.Scale, 0);
            exitDialog = Game.UIManager.GetElement<BattleExitDialog>("BattleExitDialog");
            exitDialog.SetData(Localizer.Translate("UI/battle_exit"), ConfirmExit, Resume, Restart, GameSettings.EnableCheats);
        }
    }

    public void QuitWithResult()
    {
        if (leaving)
            return;
        if (Game.GameController.OrNull() is not { } shell)
        {
            ExecuteQuit(null);
            return;
        }

        (leaving, Time.Scale) = (true, 1);
        shell.BattleQuit();
        EventManager.TRANSITION_PROGRESS += ExecuteQuit;
    }

    /// <summary>The last step of leaving, behind the loading screen's cover.</summary>
    public void ExecuteQuit(ArgPass? obj)
    {
        Time.Scale = 1;
        EventManager.BATTLE_QUIT?.Invoke(new ArgPass { num = battleResult });
        Show(false, back, helpButton, startBtn, pauseBtn, unpauseBtn);
        HideSpeeds();
        HideResult();
        (exited, leaving) = (true, false);
        EventManager.TRANSITION_PROGRESS -= ExecuteQuit;
    }

    private void Escape()
    {
        if (!GameSettings.IsPC || !Game.Initialized || !parsed || exited || Game.LoadingScreenController.OrNull() is { InputLocked: true })
            return;

        // The question answers Escape itself, with its No.
        if (IsAsking)
            return;
        if (PopupoManager.instance.OrNull() is { skillMessage.Active: true } popups)
            popups.skillMessage.Active = false;
        else if (!Game.UIManager.AnyElementActive)
            ShowExitDialog();
    }

    private void Resume() => Time.Scale = savedTimescale2;

    private void ConfirmExit()
    {
        if (LeavingIsSurrender)
            Surrender();
        else
            QuitWithResult();
    }

    private void Surrender()
    {
        Time.Scale = 1;
        if (Model.inReplay)
        {
            MainStates.instance.curBattleState.Value = MainStates.BattleStates.results;
            ended = false;
            BattleEnded(new ArgPass { num = lastRes, valBool = true });
            return;
        }

        lastRes = battleResult = Lost;
        Model.KillPlayer();
    }

    private void Restart()
    {
        Time.Scale = 1;
        if (!GameSettings.EnableCheats)
            return;
        (Time.Scale, Model.SkipMode) = (SkippingSpeed, true);
        PressAutoStart();
    }
}
