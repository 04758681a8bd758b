/*
 * Shows the notes under a term chosen at creation from the running version, and moves itself last
 * among its siblings in each late update.
 */
namespace CurrentGame.UI.Notices;

/// <summary>What is new in the running version. It stays above every other window.</summary>
public sealed class PatchnotesDialog : BaseWindow
{
    public Button exitButton = null!;
    public LocalizedLabel notesText = null!;

    public static void Open() => Game.UIManager.GetElement<PatchnotesDialog>("PatchnotesDialog").SetData(null, true, true);

    public void OnExitButtonClick() => Disappear(null);

    protected override void OnCreate()
    {
        base.OnCreate();
        exitButton.Clicked.Add(OnExitButtonClick);
        SetData(null, true, true);
        // The version is appended without a separator: 1.2 would give UI/patch_update1.2.
        notesText.Term = "UI/patch_update" + App.Version;
    }

    protected override void OnLateUpdate() => Owner.MoveToLast();
}
