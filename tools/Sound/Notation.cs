using System.Globalization;

namespace Sound;

/// <summary>Reads notes such as "F#4:3" (three eighths long; "-" is a rest) and chords such as "Bb" or "F#m".</summary>
internal static class Notation
{
    private const string Scale = "C.D.EF.G.A.B";

    public static double Hertz(int semitone) => 440 * Math.Pow(2, (semitone - 69) / 12.0);

    public static IEnumerable<(int? Semitone, int Eighths)> Notes(string text) =>
        from token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        let parts = token.Split(':')
        select (parts[0] == "-" ? (int?)null : Step(parts[0]) + 12 * (parts[0][^1] - '0' + 1),
            parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : 1);

    /// <summary>The chord's tones upwards from its root, which lies in the octave from F2: root, third, fifth, root, and so on.</summary>
    public static int ChordTone(string chord, int index)
    {
        int[] triad = [0, chord.EndsWith('m') ? 3 : 4, 7];
        return 41 + (Step(chord) + 7) % 12 + triad[index % 3] + 12 * (index / 3);
    }

    private static int Step(string name) => Scale.IndexOf(name[0]) + name.ElementAtOrDefault(1) switch { '#' => 1, 'b' => -1, _ => 0 };
}
