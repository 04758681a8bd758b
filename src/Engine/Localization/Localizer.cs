namespace Engine.Localization;

/// <summary>Translates terms. The built-in sheet, every file in content/Texts, is read on first use.</summary>
public static class Localizer
{
    private const string LanguageKey = "language";
    private const float ImportTimeout = 9;

    private static TermSheet? sheet;

    static Localizer() => Runtime.OnReset(() => (sheet, Changed) = (null, null));

    /// <summary>The language or the texts have changed.</summary>
    public static event Action? Changed;

    public static IReadOnlyList<string> Languages => Sheet.Languages;

    /// <summary>The player's choice, which is remembered; the first language until one is made.</summary>
    public static string Language
    {
        get
        {
            var chosen = Preferences.GetString(LanguageKey);
            return Languages.Count == 0 || Languages.Contains(chosen) ? chosen : Languages[0];
        }
        set
        {
            if (value == Language || !Languages.Contains(value))
                return;

            Preferences.SetString(LanguageKey, value);
            Changed?.Invoke();
        }
    }

    private static TermSheet Sheet => sheet ??= ReadBuiltIn();

    public static bool HasTerm(string term) => Sheet.Find(term, Language) != null;

    /// <summary>The text of a term in the current language; empty for a missing term.</summary>
    public static string Translate(string? term) => TranslateInto(Language, term);

    /// <summary>Also puts the parameters in place of {0}, {1} and so on. Other braces stay as they are.</summary>
    public static string Translate(string? term, params ReadOnlySpan<object> parameters)
    {
        var text = Translate(term);
        for (var i = 0; i < parameters.Length; i++)
            text = text.Replace($"{{{i}}}", FormattableString.Invariant($"{parameters[i]}"));
        return text;
    }

    public static string TranslateInto(string language, string? term) => Sheet.Find(term ?? "", language) ?? "";

    /// <summary>Lays the sheet at an address over the built-in one, which serves alone when the address is empty.</summary>
    /// <param name="finished">Called on a later frame, always, with an error message or null.</param>
    public static void Import(string address, Action<string?> finished)
    {
        sheet ??= ReadBuiltIn();
        if (address.Length == 0)
        {
            MainThread.Post(() => finished(null));
            return;
        }

        WebRequest.Get(address, ImportTimeout).Completed += request =>
        {
            var error = request.Error ?? Sheet.Merge(request.Text);
            finished(error);
            if (error == null)
                Changed?.Invoke();
        };
    }

    private static TermSheet ReadBuiltIn()
    {
        var builtIn = new TermSheet();
        foreach (var path in Content.List("Texts"))
        {
            if (builtIn.Merge(Content.Text(path) ?? "") is { } problem)
                Log.Error($"{path}.tsv is malformed: {problem}");
        }

        return builtIn;
    }
}
