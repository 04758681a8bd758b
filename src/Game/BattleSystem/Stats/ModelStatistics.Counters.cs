/*
 * Keeps the named counters and the purchase records that tasks and the shop rely on. Kills, gained
 * items and removed items are turned into lists of named amounts, which Increase adds one by one
 * through SetStatValueForce, and that runs UpdateAllTasks. Task requirements build the same names,
 * such as "kill_" or "get_" plus a name, to find their counter. Purchases go to playerShop instead
 * and check no tasks.
 */
namespace BattleSystem.Stats;

// The player's named counters. Every change checks all tasks anew.
public sealed partial class ModelStatistics
{
    public const string LEVEL_COMPLETE = nameof(LEVEL_COMPLETE);
    public const string CUR_SLOTS = nameof(CUR_SLOTS);
    public const string SUMMONS_DONE = nameof(SUMMONS_DONE);
    public const string BATTLE_LOST = nameof(BATTLE_LOST);
    public const string BATTLE_WIN = nameof(BATTLE_WIN);

    public List<Bon> playerStats = [];

    /// <summary>Upgrade blocks, each of which names its unit.</summary>
    public List<FullPars> playerUpgrades = [];

    /// <summary>How often each item was bought.</summary>
    public List<TasksProg> playerShop = [];

    /// <summary>
    /// A counter that was never set reads as 0, and reading does not create it.
    /// </summary>
    public int GetStatValue(string key) => playerStats.Find(counter => counter.Key == key)?.Value ?? 0;

    public void IncreaseStatValue(string key, int amount) => SetStatValueForce(key, GetStatValue(key) + amount);

    /// <summary>Never lowers a counter.</summary>
    public void SetStatValue(string key, int value) =>
        SetStatValueForce(key, Math.Max(value, playerStats.Find(counter => counter.Key == key)?.Value ?? value));

    public void SetStatValueForce(string key, int value)
    {
        if (playerStats.Find(counter => counter.Key == key) is { } known)
            known.Value = value;
        else
            playerStats.Add(new Bon(key, value));
        UpdateAllTasks();
    }

    public void UnitDead(ArgPass obj)
    {
        // Only the Player tag excludes a unit, so a neutral one that dies counts as a kill too.
        if (obj.who?.Get<MonsterParams>() is { } unit && !unit.tags.Contains(Sides.Player))
            UpdateTasksKill(unit);
    }

    public void UpdateTasksKill(MonsterParams unit) => Increase([new($"kill_{unit.monName}", 1), new("kill_any", 1)]);

    public void UpdateTasksGet(List<Itemo> items) => Increase(items.ConvertAll(item => new Bon($"get_{item.name}", item.amount)));

    public void UpdateTasksDel(List<Bon> items) => Increase(items.ConvertAll(item => new Bon($"del_{item.Key}", item.Value)));

    public void ItemBuyed(string itemId)
    {
        var purchases = playerShop.Find(record => record.id == itemId);
        if (purchases is null)
            playerShop.Add(purchases = new TasksProg { id = itemId });
        purchases.curNum++;
        purchases.takenTime = TimeManager.instance.GetCurrentTimeLong();
    }

    public FullPars? GetMeUpgrades(string unitName) => playerUpgrades.Find(upgrade => upgrade.who == unitName);

    private void Increase(List<Bon> amounts)
    {
        // Each amount already brings a check of its own. The extra one afterwards can complete a
        // task that the last amount has only just started.
        amounts.ForEach(amount => IncreaseStatValue(amount.Key, amount.Value));
        UpdateAllTasks();
    }
}
