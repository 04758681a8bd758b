namespace CurrentGame.UI.Options;

/// <summary>Offers every language under its own name.</summary>
public sealed class LanguagesWindow : BaseWindow
{
    public SceneObject buttonsTransform = null!;
    public Button buttonPrototype = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        var buttons = Prototypes.Multiply(buttonPrototype, buttonsTransform, Localizer.Languages.Count);
        foreach (var (button, language) in buttons.Zip(Localizer.Languages))
        {
            button.SetCaption(Localizer.TranslateInto(language, "UI/language"));
            button.Clicked.Add(() => Choose(language));
        }

        LayoutUtils.RebuildLayout(this);
    }

    private void Choose(string language)
    {
        Localizer.Language = language;
        Disappear(null);
    }
}
