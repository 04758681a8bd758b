namespace Testing;

/// <summary>Tests that take minutes at full size get there only with LONG_RUNS=1 in the environment.</summary>
public static class LongRuns
{
    public static bool Wanted => Environment.GetEnvironmentVariable("LONG_RUNS") == "1";
}

/// <summary>A theory that has no short form.</summary>
public sealed class LongTheoryAttribute : TheoryAttribute
{
    public LongTheoryAttribute() => Skip = LongRuns.Wanted ? null : "Set LONG_RUNS=1 to run it.";
}

/// <summary>A fact that has no short form.</summary>
public sealed class LongFactAttribute : FactAttribute
{
    public LongFactAttribute() => Skip = LongRuns.Wanted ? null : "Set LONG_RUNS=1 to run it.";
}
