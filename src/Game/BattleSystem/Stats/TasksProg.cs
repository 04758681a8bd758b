namespace BattleSystem.Stats;

/// <summary>The progress of a task that has started, or how often an item was bought. Times are Unix seconds.</summary>
public sealed class TasksProg
{
    public string id = "";
    public bool completed;

    /// <summary>Its reward has been collected.</summary>
    public bool taken;

    public long takenTime;
    public long startTime;
    public int curNum;

    /// <summary>Where the counter stood at the start, for a task that only counts from then.</summary>
    public int startStat;
}
