namespace BattleSystem.Simulation;

/// <summary>The first and the last instant of a day.</summary>
public static class DayExt
{
    public static DateTime StartOfDay(this DateTime d) => d.Date;

    public static DateTime EndOfDay(this DateTime d) => d.StartOfDay().AddDays(1).AddTicks(-1);
}
