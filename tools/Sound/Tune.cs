using static Sound.Instruments;

namespace Sound;

/// <summary>A melody over one chord a bar; "|" parts the melody's bars.</summary>
internal sealed record Strain(string Chords, string Melody);

/// <summary>
/// A piece in the form A A B A, which gains voices as it goes. Its patterns have one sign for each eighth of a bar and "." for
/// nothing: digits name the tones of the chord, and the drums are B (low), h (hand), S (snare) and s (shaker).
/// </summary>
internal sealed record Tune(int Tempo, Instrument Lead, Instrument Answer, Instrument Rhythm, string Figure, string BassLine, string Drums, Strain A, Strain B)
{
    private static readonly Dictionary<char, (float[] Sound, double Gain)> Kit =
        new() { ['B'] = (LowDrum, 0.55), ['h'] = (HandDrum, 0.3), ['S'] = (Snare, 0.3), ['s'] = (Shaker, 0.08) };

    private double Eighth => 30.0 / Tempo;

    private double Bar => Figure.Length * Eighth;

    public Tape Perform()
    {
        var tape = new Tape();
        var home = A.Chords.Split(' ')[0];
        Accompany(tape, home, 0, full: false);
        var at = PlayStrain(tape, A, Bar, full: false, (Lead, 0));
        at = PlayStrain(tape, A, at, full: true, (Answer, 0));
        at = PlayStrain(tape, B, at, full: true, (Lead, 0));
        at = PlayStrain(tape, A, at, full: true, (Lead, 0), (Bell, 1));
        for (var tone = 0; tone < 7; tone++)
            tape.Add(Harp(Pitch(home, tone), Bar / 2), at + tone * 0.06, 0.25);
        return tape.InRoom(2.2, 0.45f);
    }

    private static double Pitch(string chord, int tone) => Notation.Hertz(Notation.ChordTone(chord, tone));

    private double PlayStrain(Tape tape, Strain strain, double at, bool full, params (Instrument Voice, int Octaves)[] voices)
    {
        foreach (var (chord, bar) in strain.Chords.Split(' ').Zip(strain.Melody.Split('|')))
        {
            if (Notation.Notes(bar).Sum(note => note.Eighths) != Figure.Length)
                throw new FormatException($"The bar \"{bar}\" is not {Figure.Length} eighths long.");
            Accompany(tape, chord, at, full);
            foreach (var (voice, octaves) in voices)
                tape.Play(voice, bar, Eighth, at, octaves == 0 ? 0.6 : 0.12, 0.15, octaves);
            at += Bar;
        }

        return at;
    }

    private void Accompany(Tape tape, string chord, double at, bool full)
    {
        for (var eighth = 0; eighth < Figure.Length; eighth++)
        {
            var time = at + eighth * Eighth;
            if (char.IsDigit(Figure[eighth]))
                tape.Add(Rhythm(Pitch(chord, Figure[eighth] - '0') * 2, Eighth), time, eighth % 2 == 0 ? 0.22 : 0.17, -0.4);
            if (char.IsDigit(BassLine[eighth]))
                tape.Add(Bass(Pitch(chord, BassLine[eighth] - '0') / 2, Eighth * BassNoteLength(eighth)), time, 0.34);
            if (full && Kit.TryGetValue(Drums[eighth], out var drum))
                tape.Add(drum.Sound, time, drum.Gain, 0.3);
        }

        for (var tone = 2; tone < 5; tone++)
            tape.Add(Strings(Pitch(chord, tone), Bar), at, full ? 0.15 : 0.08, (tone - 3) * 0.6);
    }

    private int BassNoteLength(int eighth) => 1 + BassLine.Skip(eighth + 1).TakeWhile(sign => sign == '.').Count();
}
