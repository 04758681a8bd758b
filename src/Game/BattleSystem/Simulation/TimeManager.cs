/*
 * Keeps the battle clock tm, which frames advance off the grid and IncreaseTime or AddForceTime
 * advance on request. The calendar methods are independent of it and start from the UTC clock.
 */
namespace BattleSystem.Simulation;

/// <summary>The battle clock, which counts rounds on a grid and seconds otherwise; and the calendar time with a test offset.</summary>
public sealed class TimeManager : Component
{
    public static TimeManager instance = null!;

    public float tm;
    public long addedSecs;

    static TimeManager() => Runtime.OnReset(() => instance = null!);

    public void IncreaseTime(int amount) => tm += SimulationGameModel.instance.curMode.useTmDeltatime ? Time.Delta : amount;

    public void AddForceTime(float amount) => tm += amount;

    /// <summary>
    /// BuffStacking stores the end of a buff as a moment on this clock, and a reset does not move
    /// those moments.
    /// </summary>
    public void ResetTime() => tm = 0;

    /// <summary>In Unix seconds.</summary>
    public long GetCurrentTimeLong() => (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds + addedSecs;

    public DateTime GetCurrentTime() => Clock.UtcNow.AddSeconds(addedSecs);

    public DateTime GetDayEnd() => Clock.UtcNow.EndOfDay();

    /// <summary>
    /// The offset shifts the current time but not the day's end, so an offset of 3600 leaves an
    /// hour less, and a large one gives a negative span.
    /// </summary>
    public TimeSpan GetTimeTillDayEnd() => GetTimeDifferenceEndDay(GetCurrentTime());

    public TimeSpan GetTimeDifferenceEndDay(DateTime what) => GetDayEnd() - what;

    public void TestTime() => Log.Info($"{GetTimeTillDayEnd().Seconds}");

    protected override void OnCreate() => instance = this;

    protected override void OnUpdate()
    {
        if (!SkillExecutor.instance.gridDistance)
            tm += Time.Delta;
    }
}
