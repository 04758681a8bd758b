/*
 * Adds a third answer to the yes and no of the base dialog; restarting closes the window the same
 * way, by CloseThen.
 */
namespace CurrentGame.UI;

/// <summary>Asks whether to leave a battle or a run, and may offer to restart it instead.</summary>
public sealed class BattleExitDialog : BaseDialog
{
    public Button restartButton = null!;

    private Action? onRestart;

    public void SetData(string popupText, Action? onYes, Action? onNo, Action? onRestart, bool showRestart)
    {
        SetData(popupText, onYes, onNo);
        this.onRestart = onRestart;
        restartButton.Owner.Active = showRestart;
    }

    public void OnRestartButtonClick() => CloseThen(() => onRestart?.Invoke());

    public override void Hide()
    {
        base.Hide();
        // Dropping the action here loses nothing, since CloseThen runs the choice before it hides
        // the window. It also keeps an old restart from outliving the dialog.
        onRestart = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        restartButton.Clicked.Add(OnRestartButtonClick);
    }

    protected override void OnDestroy()
    {
        restartButton.Clicked.Remove(OnRestartButtonClick);
        base.OnDestroy();
    }
}
