/*
 * Builds seven small notice windows and registers a builder for each. A builder creates the
 * window's own object, lays out its controls and stores them in that object's fields through
 * As(out ...); no clicks are bound here, so behaviour belongs to those objects. The force-quit and
 * update windows share the Message layout, and Sheet supplies the text panel of all but the patch
 * notes.
 */
namespace Templates.Menu;

/// <summary>The small windows in which the application, rather than the game, speaks.</summary>
public static class NoticeTemplates
{
    private const float Width = 1200;

    public static void Register()
    {
        Content.RegisterTemplate("UI/CcpaPopup", Consent);
        // Message takes arguments, so it is wrapped in a lambda, which also makes a new popup on
        // each call. This one has no title term, unlike the update popup below.
        Content.RegisterTemplate("UI/ForceQuitWindow", () => Message(new ForceQuitWindow(), ""));
        Content.RegisterTemplate("UI/UpdatePopup", () => Message(new UpdatePopup(), "UI/update_title"));
        Content.RegisterTemplate("UI/PatchnotesDialog", PatchNotes);
        Content.RegisterTemplate("UI/NoConnectionPopup", NoConnection);
        Content.RegisterTemplate("UI/WishlistDialog", Wishlist);
        Content.RegisterTemplate("UI/SignInNotice", SignInAgain);
    }

    /// <summary>
    /// The only window here with a UiLayer of its own, so its place in the drawing order is set by
    /// LayerOrder.Consent.
    /// </summary>
    private static SceneObject Consent()
    {
        var popup = new CcpaPopup();
        return Ui.Window(popup, "UI/consent_title", Width,
            Sheet("UI/consent_text"),
            Ui.Row(30,
                Ui.Button("UI/consent_read").As(out popup.readButton),
                Ui.Button("UI/consent_accept", Tone.Green, Glyph.Check).As(out popup.acceptButton)))
            .With(new UiLayer { SortingOrder = LayerOrder.Consent });
    }

    /// <summary>
    /// Text and caption start empty and must be filled in before the player sees the window. The
    /// button goes into two fields, one for the control and one for its caption. Taking BasePopup
    /// lets one layout serve both popups.
    /// </summary>
    private static SceneObject Message(BasePopup popup, string titleTerm) => Ui.Window(popup, titleTerm, Width,
        Sheet().As(out popup.text),
        Ui.Button("", Tone.Green).As(out popup.button).As(out popup.buttonText));

    private static SceneObject PatchNotes()
    {
        var dialog = new PatchnotesDialog();
        // The assignment inside With gives the dialog and the paragraph the same label object, so
        // text set through notesText appears in the window.
        var notes = Ui.Paragraph(align: Align.TopLeft).With(dialog.notesText = new LocalizedLabel());
        return Ui.Window(dialog, "UI/patch_title", 1400,
            Ui.Picture(Content.Sprite("Art/Logo"), 700, 260),
            Ui.Parchment(Ui.ScrollList(400, notes)),
            Ui.Button("UI/ok", Tone.Green).As(out dialog.exitButton));
    }

    /// <summary>
    /// The retry button starts visible and the loading icon switched off; the popup holds both, so
    /// it can swap them during an attempt.
    /// </summary>
    private static SceneObject NoConnection()
    {
        var popup = new NoConnectionPopup();
        return Ui.Window(popup, "UI/no_connection_title", Width,
            Sheet("UI/no_connection_text"),
            Ui.Button("UI/no_connection_retry", Tone.Green, Glyph.Reroll).As(out popup.retryButton),
            Ui.Icon(Glyph.Reroll, 108).Off().As(out popup.loadingIcon));
    }

    /// <summary>
    /// The store button shares its caption term with the link on the title screen, so a change to
    /// that text shows in both places.
    /// </summary>
    private static SceneObject Wishlist()
    {
        var dialog = new WishlistDialog();
        return Ui.Window(dialog, "UI/wishlist_title", Width,
            Sheet("UI/wishlist_text"),
            Ui.Row(30,
                Ui.Button("UI/wishlist_later").As(out dialog.exitButton),
                Ui.Button("UI/link_store", Tone.Green, Glyph.Star).As(out dialog.wishlistButton)));
    }

    private static SceneObject SignInAgain()
    {
        var notice = new SignInNotice();
        return Ui.Window(notice, "UI/signed_out_title", Width,
            Sheet("UI/signed_out_text"),
            Ui.Row(30,
                Ui.Button("UI/signed_out_later").As(out notice.laterButton),
                Ui.Button("UI/google_login", Tone.Green).As(out notice.signInButton)));
    }

    /// <summary>
    /// Without a term the paragraph stays blank for text set later, as Message needs. The minimum
    /// height of 240 keeps a short text from shrinking the panel.
    /// </summary>
    private static SceneObject Sheet(string term = "") => Ui.Parchment(Ui.Paragraph(term, 42)).Pad(48).AtLeast(0, 240);
}
