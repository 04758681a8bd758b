/*
 * Holds the colours that widgets and stats share, so a change here shows wherever one is used.
 * Ui.Parchment compares label colours with Cream to find plain text, so an unoutlined label tinted
 * Cream on purpose turns to Ink there too.
 */
namespace Templates.Theme;

/// <summary>The game's colours.</summary>
public static class Palette
{
    /// <summary>Outlines.</summary>
    public static readonly Color Plum = Color.Rgb(0x2a1b33);

    public static readonly Color Night = Color.Rgb(0x1d1834);
    public static readonly Color Dusk = Color.Rgb(0x3b3a73);

    /// <summary>Text on panels.</summary>
    public static readonly Color Cream = Color.Rgb(0xfff8e8);

    /// <summary>Secondary text on panels.</summary>
    public static readonly Color Mist = Color.Rgb(0xc4b6de);

    /// <summary>Text on parchment.</summary>
    public static readonly Color Ink = Color.Rgb(0x40294f);

    /// <summary>Headings on parchment.</summary>
    public static readonly Color Crimson = Color.Rgb(0xb02a35);

    public static readonly Color Gold = Color.Rgb(0xffc94a);
    public static readonly Color Green = Color.Rgb(0x8fd04e);
    /// <summary>
    /// Both mana entries and "m_def" take this in ResourceTemplates.
    /// </summary>
    public static readonly Color Blue = Color.Rgb(0x62a8f0);
    public static readonly Color Red = Color.Rgb(0xf2643f);
}
