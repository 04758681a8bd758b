namespace Sound;

/// <summary>The raw materials of every sound: mono samples made from sines and filtered noise.</summary>
internal static class Synth
{
    public const int Rate = 44100;

    private const double Turn = 2 * Math.PI;

    /// <summary>Samples a function of the time in seconds, with the ends rounded off so that nothing clicks.</summary>
    public static float[] Render(double seconds, Func<double, double> wave)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / Rate;
            samples[i] = (float)(wave(t) * Math.Min(1, Math.Min(t / 0.002, (seconds - t) / 0.02)));
        }

        return samples;
    }

    /// <summary>Something struck or plucked: each partial dies away at its own rate.</summary>
    public static float[] Struck(double pitch, double seconds, params (double Ratio, double Level, double Decay)[] partials)
    {
        var audible = partials.Where(partial => partial.Ratio * pitch < Rate * 0.4).ToArray();
        return Render(seconds, t =>
            Math.Min(1, (seconds - t) / (seconds * 0.3))
            * audible.Sum(partial => partial.Level * Math.Exp(-partial.Decay * t) * Math.Sin(Turn * pitch * partial.Ratio * t)));
    }

    /// <summary>Something blown or bowed: it swells, holds with a growing vibrato, and fades. Louder is also brighter.</summary>
    public static float[] Held(double pitch, double seconds, double attack, double release, double vibrato, params double[] harmonics)
    {
        var phase = 0.0;
        return Render(seconds + release, t =>
        {
            var level = Math.Min(1, t / attack) * Math.Min(1, (seconds + release - t) / release);
            phase += Turn * pitch / Rate * (1 + vibrato * Math.Min(1, t / 0.5) * Math.Sin(Turn * 5.2 * t));
            var (sum, weight) = (0.0, level);
            for (var i = 0; i < harmonics.Length; i++, weight *= 0.6 + 0.4 * level)
                sum += harmonics[i] * weight * Math.Sin(phase * (i + 1));
            return sum;
        });
    }

    /// <summary>A tone that slides between two pitches while it dies away; rasp adds overtones.</summary>
    public static float[] Slide(double from, double to, double seconds, double rasp = 0)
    {
        var phase = 0.0;
        return Render(seconds, t =>
        {
            phase += Turn * Between(from, to, t / seconds) / Rate;
            return Math.Sin(phase + rasp * Math.Sin(phase * 1.5)) * Math.Pow(1 - t / seconds, 2);
        });
    }

    /// <summary>A band of noise that slides between two pitches; it is loudest at the given share of its length.</summary>
    public static float[] Rush(double from, double to, double seconds, double peakAt = 0.02, double width = 0.7)
    {
        var noise = new Random(1);
        var (low, band) = (0.0, 0.0);
        return Render(seconds, t =>
        {
            var progress = t / seconds;
            var step = 2 * Math.Sin(Math.PI * Between(from, to, progress) / Rate);
            low += step * band;
            band += step * (noise.NextDouble() * 2 - 1 - low - width * band);
            var level = progress < peakAt ? progress / peakAt : (1 - progress) / (1 - peakAt);
            return band * level * level * Math.Sqrt(width / step);
        });
    }

    private static double Between(double from, double to, double progress) => from * Math.Pow(to / from, progress);
}
