/*
 * Keeps the confirm button locked until the typed text matches the word, then deletes the save
 * through FLogin and resets the local one. A confirmed deletion opens ForceQuitWindow, where
 * closing quits the game.
 */
namespace CurrentGame.UI.Options;

/// <summary>Deletes the local and the cloud save, once the player has typed the word for it.</summary>
public sealed class DeleteSavesWindow : BaseWindow
{
    public Button confirmButton = null!;
    public TextField inputField = null!;

    public static void DeleteEverywhere()
    {
        FLogin.instance.DeleteSave();
        Game.SaveController.ResetSave();
    }

    public void SetData()
    {
        SetData(null, true, true);
        inputField.Text = "";
        // Matches the button to the field right away, without relying on the Changed event.
        OnInputValueChanged(inputField.Text);
    }

    public void OnInputValueChanged(string value) => confirmButton.Interactable = IsConfirmation(value);

    public void OnConfirmClicked()
    {
        if (IsConfirmation(inputField.Text))
        {
            DeleteEverywhere();
            Game.UIManager.GetElement<ForceQuitWindow>("ForceQuitWindow").SetData(Localizer.Translate("UI/delete_saves_done"));
        }

        Disappear(null);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        confirmButton.Clicked.Add(OnConfirmClicked);
        inputField.Changed.Add(OnInputValueChanged);
    }

    /// <summary>
    /// Case is ignored but spaces are not: DELETE passes, while the word with a trailing space
    /// fails.
    /// </summary>
    private static bool IsConfirmation(string text) => text.Equals("delete", StringComparison.OrdinalIgnoreCase);
}
