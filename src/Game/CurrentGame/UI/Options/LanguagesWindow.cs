/*
 * Builds one button per language at creation and remembers each button's tick. Enabling the window
 * compares those ticks with the current language, so the mark is right even if the language
 * changed elsewhere. A choice sets the language and closes the window.
 */
namespace CurrentGame.UI.Options;

/// <summary>Offers every language under its own name, with a tick at the one in use.</summary>
public sealed class LanguagesWindow : BaseWindow
{
    public SceneObject buttonsTransform = null!;
    public Button buttonPrototype = null!;

    /// <summary>
    /// Tick is null when a button has no child image named Icon; OnEnable then skips it.
    /// </summary>
    private readonly List<(string Language, SceneObject? Tick)> ticks = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        var buttons = Prototypes.Multiply(buttonPrototype, buttonsTransform, Localizer.Languages.Count);
        foreach (var (button, language) in buttons.Zip(Localizer.Languages))
        {
            button.SetCaption(Localizer.TranslateInto(language, "UI/language"));
            button.Clicked.Add(() => Choose(language));
            ticks.Add((language, button.Owner.GetAllInChildren<Image>(includeInactive: true).Find(image => image.Owner.Name == "Icon")?.Owner));
        }

        LayoutUtils.RebuildLayout(this);
    }

    protected override void OnEnable()
    {
        foreach (var (language, tick) in ticks)
            tick?.Active = language == Localizer.Language;
        LayoutUtils.RebuildLayout(this);
    }

    private void Choose(string language)
    {
        Localizer.Language = language;
        Disappear(null);
    }
}
