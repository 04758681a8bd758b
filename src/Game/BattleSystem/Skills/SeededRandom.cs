namespace BattleSystem.Skills;

/// <summary>A SplitMix64 generator. It draws the same numbers on every platform, and its one word of state copies exactly.</summary>
public sealed class SeededRandom(long seed)
{
    private ulong state = (ulong)seed;

    /// <summary>From 0 up to, but not including, 1. It has 24 bits, so it stays below 1 as a float too.</summary>
    public double NextDouble()
    {
        var bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return (bits >> 40) / (double)(1 << 24);
    }
}
