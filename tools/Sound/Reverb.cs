namespace Sound;

/// <summary>A room's echo: damped delay loops side by side, then smeared by a few all-pass loops.</summary>
internal static class Reverb
{
    private static readonly int[] Reflections = [1213, 1361, 1499, 1619, 1783, 1931];
    private static readonly int[] Smears = [241, 379, 587];

    /// <summary>The echo alone. Stretch lengthens every loop by some samples, so that the two ears hear different rooms.</summary>
    public static float[] Of(float[] dry, double seconds, int stretch)
    {
        var echo = new float[dry.Length];
        foreach (var delay in Reflections)
            Reflect(dry, echo, delay + stretch, seconds);
        foreach (var delay in Smears)
            Smear(echo, delay + stretch);
        return echo;
    }

    private static void Reflect(float[] dry, float[] echo, int delay, double seconds)
    {
        var feedback = (float)Math.Pow(0.001, delay / (seconds * Synth.Rate));
        var loop = new float[delay];
        var damped = 0f;
        for (var i = 0; i < dry.Length; i++)
        {
            damped += 0.55f * (loop[i % delay] - damped);
            echo[i] += damped / Reflections.Length;
            loop[i % delay] = dry[i] + damped * feedback;
        }
    }

    private static void Smear(float[] echo, int delay)
    {
        const float share = 0.6f;
        var loop = new float[delay];
        for (var i = 0; i < echo.Length; i++)
        {
            var delayed = loop[i % delay];
            loop[i % delay] = echo[i] + delayed * share;
            echo[i] = delayed - loop[i % delay] * share;
        }
    }
}
