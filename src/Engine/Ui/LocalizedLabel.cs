namespace Engine.Ui;

/// <summary>While enabled, keeps the label on its object showing a term in the current language.</summary>
public sealed class LocalizedLabel : Component
{
    public string Term
    {
        get;
        set
        {
            field = value;
            if (Enabled)
                Show();
        }
    } = "";

    protected override void OnEnable()
    {
        Localizer.Changed += Show;
        Show();
    }

    protected override void OnDisable() => Localizer.Changed -= Show;

    private void Show() => Owner?.Get<Label>()?.Text = Localizer.Translate(Term);
}
