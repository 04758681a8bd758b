namespace Engine;

/// <summary>The calendar time, from a source that tests can replace.</summary>
public static class Clock
{
    public static Func<DateTime> Source { get; set; } = SystemTime;

    public static DateTime UtcNow => Source();

    internal static void Reset() => Source = SystemTime;

    private static DateTime SystemTime() => DateTime.UtcNow;
}
