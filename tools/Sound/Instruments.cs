/*
 * Turns the synth's struck, held, sliding and noisy sounds into named instruments. Pitched ones
 * are functions that make new samples for each note, while the drums and the shaker are rendered
 * once and shared, so callers must not write into them.
 */
using static Sound.Synth;

namespace Sound;

/// <summary>Plays one note, given in hertz, for about that long.</summary>
internal delegate float[] Instrument(double pitch, double seconds);

/// <summary>The band.</summary>
internal static class Instruments
{
    public static readonly Instrument Harp = (pitch, seconds) =>
        Struck(pitch, seconds + 1.1, (1, 1, 2.2), (2, 0.38, 3.6), (3, 0.16, 5.5), (4, 0.08, 8), (5, 0.03, 11));

    public static readonly Instrument Lute = (pitch, seconds) =>
        Struck(pitch, seconds + 0.5, (1, 0.8, 4), (2, 0.55, 5), (3, 0.35, 7), (4.01, 0.2, 9), (5.02, 0.12, 13), (7.04, 0.06, 18));

    /// <summary>
    /// Ignores the note's length: a bar rings for 0.7 s however short the note.
    /// </summary>
    public static readonly Instrument Marimba = (pitch, _) => Struck(pitch, 0.7, (1, 1.1, 6), (4, 0.25, 22), (9.8, 0.05, 50));

    public static readonly Instrument Bell = (pitch, seconds) =>
        Struck(pitch, seconds + 1.3, (1, 0.9, 2), (2, 0.25, 3), (3.01, 0.12, 5), (4.2, 0.1, 8), (6.8, 0.04, 13));

    public static readonly Instrument Bass = (pitch, seconds) => Struck(pitch, seconds + 0.15, (1, 1, 1.6), (2, 0.5, 2.6), (3, 0.2, 5), (4, 0.07, 8));

    /// <summary>
    /// After the length come attack, release and vibrato; only the numbers from 0.62 on are
    /// harmonics. A 1 s note lasts 0.9 + 0.12 = 1.02 s.
    /// </summary>
    public static readonly Instrument Flute = (pitch, seconds) => Held(pitch, seconds * 0.9, 0.05, 0.12, 0.005, 0.62, 0.17, 0.07, 0.02);

    /// <summary>
    /// Odd harmonics outweigh the even ones, which gives the hollow tone.
    /// </summary>
    public static readonly Instrument Reed = (pitch, seconds) => Held(pitch, seconds * 0.9, 0.04, 0.1, 0.003, 0.52, 0.06, 0.24, 0.04, 0.1, 0.01, 0.03);

    public static readonly Instrument Horn = (pitch, seconds) =>
        Held(pitch, seconds * 0.85, 0.05, 0.12, 0.002, 0.45, 0.34, 0.22, 0.13, 0.07, 0.04, 0.02);

    /// <summary>
    /// Two copies slightly out of tune beat against each other: 440 Hz gives 438.68 and 441.32,
    /// about 2.6 beats a second.
    /// </summary>
    public static readonly Instrument Strings = (pitch, seconds) =>
        [.. Bowed(pitch * 0.997, seconds).Zip(Bowed(pitch * 1.003, seconds), (first, second) => first + second * 0.6f)];

    public static readonly float[] LowDrum = Slide(120, 48, 0.32);

    public static readonly float[] HandDrum = Struck(210, 0.2, (1, 0.7, 22), (1.6, 0.4, 30), (2.3, 0.25, 45));

    public static readonly float[] Snare = Rush(2400, 1500, 0.16, width: 1.2);

    public static readonly float[] Shaker = Rush(6000, 6500, 0.07, peakAt: 0.25);

    /// <summary>
    /// Notes shorter than the 0.45 s attack never reach full level.
    /// </summary>
    private static float[] Bowed(double pitch, double seconds) => Held(pitch, seconds, 0.45, 0.6, 0.002, 0.4, 0.18, 0.1, 0.05, 0.025);
}
