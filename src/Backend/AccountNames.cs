using System.Globalization;
using System.Text;

namespace Backend;

/// <summary>
/// When two account names are the same name. A player who types their name in another case, with a space more, in another Unicode
/// form or width, or with a letter of another alphabet that looks alike, means the account that has it, and nobody else may take it.
/// </summary>
public static class AccountNames
{
    /// <summary>The domain of the e-mail that an account without one of its own is given; no name may end in it.</summary>
    public const string Domain = "@players.invalid";

    // Cyrillic and Greek letters that are drawn as Latin ones. Names that differ only in these read alike, so they are one name.
    private const string Lookalike = "авеёһніїјкӏморԛѕтухԝԁɡαβεηικνορτυχωϲϳ";
    private const string LatinOfLookalike = "abeehhiijklmopqstyxwdgabenikvoptuxwcj";

    /// <summary>The name as an account keeps and shows it: in its compatibility form, without spaces around it.</summary>
    public static string Shown(string name) => name.Normalize(NormalizationForm.FormKC).Trim();

    /// <summary>What two names that are the same name have in common: no spaces or invisible marks, one case, no lookalikes.</summary>
    public static string Key(string name)
    {
        var folded = Shown(name).ToUpperInvariant().ToLowerInvariant().Normalize(NormalizationForm.FormKC);
        var key = new StringBuilder(folded.Length);
        foreach (var letter in folded)
        {
            if (!char.IsWhiteSpace(letter) && char.GetUnicodeCategory(letter) != UnicodeCategory.Format)
                key.Append(Lookalike.IndexOf(letter) is >= 0 and var at ? LatinOfLookalike[at] : letter);
        }

        return key.ToString();
    }

    /// <summary>Why a new account cannot have this name, or null.</summary>
    public static string? Unfit(string name) =>
        name.Any(char.IsControl) ? "A name cannot hold control characters."
        : Key(name).Length == 0 ? "A name needs a letter or a sign that can be seen."
        : Key(name).EndsWith(Domain, StringComparison.Ordinal) ? $"A name cannot end in {Domain}."
        : null;

    /// <summary>The account's e-mail: its name when that is one, else the name in the domain of its own. No two names give the same.</summary>
    public static string Email(string name) =>
        name.Contains('@') && !name.EndsWith(Domain, StringComparison.Ordinal) ? name : name + Domain;

    /// <summary>Null when this process can compare names; without the system's Unicode tables it cannot, and must not serve.</summary>
    public static string? Problem() => "ﬁ".Normalize(NormalizationForm.FormKC) == "fi"
        ? null
        : "Account names cannot be compared without the system's Unicode tables: install ICU, or unset DOTNET_SYSTEM_GLOBALIZATION_INVARIANT.";
}
