/*
 * Holds the scores as plain data: building the table makes no sound, and a piece is rendered only
 * when Perform is called on its Tune. Perform plays one bar of accompaniment on the first chord of
 * strain A, then A A B A, then a closing run on that same chord, so changing the first chord also
 * changes the opening and the ending. Mistakes in a melody therefore surface as a FormatException
 * during Perform, not when the table is loaded.
 */
using static Sound.Instruments;

namespace Sound;

/// <summary>The game's music, by the ids that locations and stories name.</summary>
internal static class Tunes
{
    /// <summary>
    /// The length of the figure sets the bar, so the bass and drum patterns need at least as many
    /// signs, and each melody bar must add up to it: "D4:2 F#4 A4 D5:3 A4" gives 2+1+1+3+1 = 8.
    /// Chords and bars are paired until the shorter list ends, so a surplus is dropped silently.
    /// Where a melody is split over two strings, the "|" ending the first keeps two bars from
    /// merging. Dots after a bass digit prolong it: "0...2..." holds each note four eighths. At
    /// tempo 120 an eighth lasts 30/120 = 0.25 s. A repeated id replaces the earlier entry.
    /// </summary>
    public static readonly Dictionary<string, Tune> All = new()
    {
        ["quorlan_main_menu"] = new(104, Horn, Flute, Harp, "02345432", "0...2...", "B..sh.s.",
            new("D A Bm G D G A D",
                "D4:2 F#4 A4 D5:3 A4 | C#5:2 B4 A4 E4:4 | F#4:2 B4 C#5 D5:2 C#5 B4 | B4:3 A4 G4:4 |"
                + "F#4:2 A4 D5 F#5:3 E5 | D5:2 B4 G4 B4:2 D5:2 | E5:3 D5 C#5:2 A4:2 | D5:6 -:2"),
            new("G A F#m Bm Em Bm G A",
                "B4:3 A4 G4:2 B4:2 | C#5:3 B4 A4:4 | A4:2 C#5:2 F#5:2 E5:2 | D5:3 C#5 B4:4 |"
                + "G4:2 B4:2 E5:3 D5 | D5:2 B4:2 F#4:4 | G4:2 A4 B4 D5:2 B4:2 | A4:4 C#5:2 E5:2")),

        ["kingdom"] = new(92, Flute, Reed, Harp, "023432", "0..2..", "h.s.s.",
            new("G C G D Em C D G",
                "B4:2 D5 G5:2 F#5 | E5:3 C5:2 E5 | D5:2 B4 G4:2 B4 | A4:5 - | B4:2 E5 G5:2 E5 | E5:2 D5 C5:2 E5 | D5:2 C5 A4:2 F#4 | G4:5 -"),
            new("C G Am Em C G Am D",
                "G5:3 E5:2 G5 | B5:2 A5 G5:3 | A5:2 E5 C5:2 E5 | G5:2 F#5 E5:3 | C5 D5 E5 G5:2 E5 | D5:3 B4:3 | C5:2 B4 A4:2 C5 | D5:3 F#5:3")),

        ["camp"] = new(112, Reed, Marimba, Lute, "0.320.42", "0...2...", "B.hsB.hs",
            new("F Bb F C Dm Bb C F",
                "A4 C5 F5:2 C5:2 A4:2 | Bb4 D5 F5:2 D5:4 | C5:2 A4 C5 F5:2 A4:2 | G4:3 A4 G4:2 -:2 |"
                + "A4 D5 F5:2 E5 D5 A4:2 | Bb4:2 D5:2 F5:2 D5:2 | C5:2 E5 D5 C5:2 G4:2 | F4:2 A4:2 F4:2 -:2"),
            new("Dm Am Bb F Gm Dm Bb C",
                "D5:3 E5 F5:4 | E5:3 D5 C5:4 | D5:2 F5:2 Bb4:2 D5:2 | C5:6 A4:2 | Bb4:3 C5 D5:2 G5:2 | F5:3 E5 D5:4 | D5 C5 Bb4:2 D5 E5 F5:2 | E5:4 G5:2 -:2")),

        ["dungeon"] = new(108, Flute, Bell, Marimba, "0.2.32.2", "0..0..2.", "B..h..h.",
            new("Am F G Am Am Dm E Am",
                "A4:3 C5 E5:4 | F5:2 E5 C5 A4:4 | G4:2 B4 D5 G5:2 D5:2 | E5:6 -:2 | A5:3 G5 E5:2 C5:2 | D5:3 E5 F5:2 A4:2 | B4:3 A4 G#4:2 B4:2 | A4:6 -:2"),
            new("C G Dm Am F C Dm E",
                "E5:2 G5:4 E5:2 | D5:3 B4 G4:4 | F5:2 A5:4 F5:2 | E5:3 C5 A4:4 | A4:2 C5:2 F5:2 A5:2 | G5:4 E5:4 | F5:2 E5:2 D5:2 A4:2 | B4:4 E5:2 -:2")),

        ["pve"] = new(120, Reed, Horn, Lute, "00203202", "0..02.0.", "B.sBS.sh",
            new("Em C D Em Em G D Em",
                "E4:2 G4 B4 E5:3 D5 | C5:2 B4 G4 E4:4 | F#4:2 A4 D5 F#5:2 D5:2 | E5:3 D5 B4:4 |"
                + "B4 B4 E5:2 G5:2 E5:2 | D5:3 B4 G4:2 B4:2 | A4:2 D5 A4 F#4:2 D4:2 | E4:6 -:2"),
            new("C D G Em Am Em C B",
                "G4:2 C5:2 E5:4 | F#5:3 E5 D5:4 | D5:2 G5:2 D5:2 B4:2 | E5:6 B4:2 | C5:3 B4 A4:2 E5:2 | B4:3 A4 G4:4 | G4:2 C5:2 E5:2 G5:2 | F#5:4 D#5:2 B4:2")),

        ["quorlan_rift02"] = new(132, Horn, Reed, Lute, "03203203", "0.00.02.", "B.SBB.Ss",
            new("Dm Dm Bb C Dm F A Dm",
                "D4:2 D4 F4 A4:3 A4 | D5:3 C5 A4:4 | Bb4:2 Bb4 C5 D5:2 F5:2 | E5:3 D5 C5:4 |"
                + "D5:2 A4 D5 F5:3 E5 | F5:2 C5:2 A4:2 C5:2 | E5:3 D5 C#5:2 A4:2 | D5:6 -:2"),
            new("Gm Dm Bb F Gm Dm Bb A",
                "G4:3 Bb4 D5:4 | F5:3 E5 D5:4 | D5 D5 F5:2 D5:2 Bb4:2 | C5:6 A4:2 | Bb4:3 D5 G5:4 | F5:2 E5:2 D5:2 A4:2 | Bb4:2 D5:2 F5:2 D5:2 | E5:4 C#5:2 A4:2")),

        ["story"] = new(84, Bell, Flute, Harp, "024542", "0.....", "......",
            new("C Em F C Am F G C",
                "E5:4 G5:2 | B4:4 E5:2 | A4:2 C5:2 F5:2 | E5:6 | E5:2 A5:3 G5 | F5:2 C5:2 A4:2 | B4:2 D5:3 B4 | C5:6"),
            new("Am Em F C Dm Am F G",
                "C5:2 E5:2 A5:2 | G5:4 E5:2 | A5:3 G5 F5:2 | G5:6 | F5:3 E5 D5:2 | E5:4 C5:2 | A4:2 C5:2 F5:2 | D5:6")),
    };
}
