/*
 * Shows the outcome of a location and passes control on through a callback. A subclass calls
 * SetResult, which stores the callback, turns on the matching container and writes the gold; the
 * OK click then runs that callback. Show and Hide also switch the arena and PvE bars, so the two
 * must stay paired or the bars stay hidden.
 */
namespace CurrentGame.UI;

/// <summary>Tells how a location ended. Only its button leads on, and the run bars give way to it.</summary>
public abstract class LocationResultScreen : BaseWindow
{
    public SceneObject winContainer = null!;
    public SceneObject loseContainer = null!;
    public SceneObject surrenderContainer = null!;
    public Button okButton = null!;
    public SceneObject winReward = null!;
    public Label winRewardText = null!;

    private const int HiderKey = 1;

    private Action? onOk;

    public override void Show()
    {
        base.Show();
        HideBars(true);
    }

    public override void Hide()
    {
        base.Hide();
        HideBars(false);
    }

    public void OnOkClick()
    {
        // The callback is dropped after it runs, so a second click does nothing until SetResult
        // supplies another.
        onOk?.Invoke();
        onOk = null;
    }

    /// <summary>
    /// A result equal to none of the three constants turns all three objects off; Lost gives false,
    /// true, false.
    /// </summary>
    protected static void ShowOneFor(int result, SceneObject won, SceneObject lost, SceneObject surrendered) =>
        (won.Active, lost.Active, surrendered.Active) =
            (result == LocationResult.Won, result == LocationResult.Lost, result == LocationResult.Surrendered);

    protected void SetResult(Action? onOk, int result, int gold)
    {
        SetData(null, false, false);
        this.onOk = onOk;
        ShowOneFor(result, winContainer, loseContainer, surrenderContainer);
        winRewardText.Text = $"{gold}";
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        okButton.Clicked.Add(OnOkClick);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        okButton.Clicked.Remove(OnOkClick);
    }

    private static void HideBars(bool hidden)
    {
        Game.MergeUI.arenaUI.SetHidden(hidden, HiderKey);
        Game.MergeUI.pveUI.SetHidden(hidden, HiderKey);
    }
}
