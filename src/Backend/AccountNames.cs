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

    // Cyrillic, Greek and Armenian letters that are drawn as Latin ones, in either case. Names that differ only in these read
    // alike, so they are one name.
    private const string Lookalike = "авеёһніїјкӏморԛѕтухԝԁɡсүѵαβεηικνορτυχωϲϳζօոսհցզ";
    private const string LatinOfLookalike = "abeehhiijklmopqstyxwdgcyvabenikvoptuxwcjzonuhgq";

    // Marks on one letter: a letter of any script takes a few, and a pile of them draws over the names around it.
    private const int MostMarks = 3;

    /// <summary>The name as an account keeps and shows it: in its compatibility form, without spaces around it.</summary>
    public static string Shown(string name) => name.Normalize(NormalizationForm.FormKC).Trim();

    /// <summary>What two names that are the same name have in common: no spaces or invisible marks, one case, no lookalikes.</summary>
    public static string Key(string name)
    {
        var folded = Shown(name).ToUpperInvariant().ToLowerInvariant().Normalize(NormalizationForm.FormKC);
        var key = new StringBuilder(folded.Length);
        foreach (var letter in folded)
        {
            if (!char.IsWhiteSpace(letter) && char.GetUnicodeCategory(letter) != UnicodeCategory.Format && !IsFiller(letter))
                key.Append(Lookalike.IndexOf(letter) is >= 0 and var at ? LatinOfLookalike[at] : letter);
        }

        return key.ToString();
    }

    /// <summary>Why a new account cannot have this name, or null.</summary>
    public static string? Unfit(string name) =>
        Unseen(name) is { } unseen ? unseen
        : Key(name).Length == 0 ? "A name needs a letter or a sign that can be seen."
        : Key(name).EndsWith(Domain, StringComparison.Ordinal) ? $"A name cannot end in {Domain}."
        : null;

    /// <summary>
    /// Why a name that others read, an account's or a team's, cannot be shown as it is written, or null: it holds a character
    /// that is not drawn, one that turns the text around it, or more marks on one letter than any script puts there.
    /// </summary>
    public static string? Unseen(string name)
    {
        var marks = 0;
        foreach (var rune in Shown(name).EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
                or UnicodeCategory.Surrogate or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
                || (Rune.IsWhiteSpace(rune) && rune.Value != ' ') || IsInvisible(rune.Value) || rune == Rune.ReplacementChar)
                return "A name can hold only characters that are seen, and spaces.";
            marks = category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark ? marks + 1 : 0;
            if (marks > MostMarks)
                return $"A name can put at most {MostMarks} marks on one letter.";
        }

        return null;
    }

    /// <summary>Letters and marks that the fonts leave empty: the Hangul fillers, joiners and selectors of a letter's form.</summary>
    private static bool IsInvisible(int character) => character is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x034F or 0x17B4 or 0x17B5
        or (>= 0x180B and <= 0x180F) or (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0000 and <= 0xE0FFF) or 0x2800 or 0x3000;

    private static bool IsFiller(char letter) => IsInvisible(letter);

    /// <summary>The account's e-mail: its name when that is one, else the name in the domain of its own. No two names give the same.</summary>
    public static string Email(string name) =>
        name.Contains('@') && !name.EndsWith(Domain, StringComparison.Ordinal) ? name : name + Domain;

    /// <summary>Null when this process can compare names; without the system's Unicode tables it cannot, and must not serve.</summary>
    public static string? Problem() => "ﬁ".Normalize(NormalizationForm.FormKC) == "fi"
        ? null
        : "Account names cannot be compared without the system's Unicode tables: install ICU, or unset DOTNET_SYSTEM_GLOBALIZATION_INVARIANT.";
}
