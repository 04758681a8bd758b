/*
 * Registers a builder function for each message and question window under its template name. A
 * builder creates the window component first, because the widgets then write themselves into its
 * fields through As while the layout is put together.
 */
namespace Templates.Windows;

/// <summary>The plain message and the yes-or-no questions.</summary>
public static class DialogTemplates
{
    private const float Width = 1120;

    public static void Register()
    {
        Content.RegisterTemplate("UI/BasePopup", Popup);
        Content.RegisterTemplate("UI/BaseDialog", () => Dialog(""));
        Content.RegisterTemplate("UI/GiveUpRunDialog", () => Dialog("UI/give_up_run_title"));
        Content.RegisterTemplate("UI/QuitDialog", () => Dialog("UI/exit_dialog_title"));
        Content.RegisterTemplate("UI/BattleExitDialog", () => ExitDialog("UI/leave_battle_title", "UI/restart_battle"));
        Content.RegisterTemplate("UI/DungeonExitDialog", () => ExitDialog("UI/leave_run_title", "UI/restart_run"));
    }

    private static SceneObject Popup()
    {
        var popup = new BasePopup();
        // One button fills two fields: As returns the widget it was called on, so the second call
        // searches the same button for its label.
        return Ui.Window(popup, "", Width,
            Message(out popup.text),
            Ui.Button("", Tone.Green).As(out popup.button).As(out popup.buttonText));
    }

    private static SceneObject Dialog(string titleTerm)
    {
        var dialog = new BaseDialog();
        return Ui.Window(dialog, titleTerm, Width, Message(out dialog.text), YesOrNo(dialog));
    }

    /// <summary>
    /// The restart button is the only addition to the plain question; YesOrNo fills the inherited
    /// fields, since it takes any BaseDialog.
    /// </summary>
    private static SceneObject ExitDialog(string titleTerm, string restartTerm)
    {
        var dialog = new BattleExitDialog();
        return Ui.Window(dialog, titleTerm, Width,
            Message(out dialog.text),
            YesOrNo(dialog),
            Ui.Button(restartTerm, Tone.Red, Glyph.Reroll).AtLeast(680, 0).As(out dialog.restartButton));
    }

    /// <summary>
    /// As runs on the paragraph before the parchment wraps it, so the label found is the message's
    /// own.
    /// </summary>
    private static SceneObject Message(out Label? text) => Ui.Parchment(Ui.Paragraph(size: 44).As(out text)).Pad(48).AtLeast(0, 240);

    private static SceneObject YesOrNo(BaseDialog dialog) => Ui.Row(40,
        Ui.Button("UI/yes", Tone.Green).Wide(320).As(out dialog.yesButton),
        Ui.Button("UI/no").Wide(320).As(out dialog.noButton));
}
