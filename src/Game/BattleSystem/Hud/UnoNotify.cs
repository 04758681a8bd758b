using BattleSystem.Stats;

namespace BattleSystem.Hud;

/// <summary>A badge. It must start switched on, since that is when it registers with <see cref="NotifyControl"/>.</summary>
public sealed class UnoNotify : Component
{
    public DerFlags flags = new();

    /// <summary>Its card is among its parents, not its children.</summary>
    public bool lookUp;

    /// <summary>The looks of a custom badge, by state. A single one shows for "on".</summary>
    public List<SceneObject> states = [];

    public bool haveItemCountOver;
    public int itemCountOver;
    public string itemID = "";
    public bool haveTaskCompletedNoTaken;
    public bool haveTaskCompletedAndTaken;
    public string taskId1 = "";
    public bool haveUncollectedDaily;
    public bool haveUncollectedWeeky;
    public bool haveUncollectedDailyOrWeekly;

    private const int Off = 0;
    private const int On = 1;
    private const int Done = 2;
    private const int FullDay = 100;

    [NotCopied] private TasksProg? task;

    public Itemo? Card => (lookUp ? Owner.GetInParents<ViewItem>() : Owner.GetInChildren<ViewItem>(includeInactive: true))?.item;

    private static Inventary Store => MainStates.instance.inventory;

    private TasksProg? Task => task ??= ModelStatistics.instance.playerTasks.Find(progress => progress.id == taskId1);

    /// <summary>0 for off, 1 for on, 2 when its task's reward has been taken.</summary>
    public int CalculateCustom()
    {
        if (haveTaskCompletedAndTaken && Task is { completed: true, taken: true })
            return Done;

        var ok = (!haveItemCountOver || Store.GetItemsCount(itemID) >= itemCountOver)
            && (!haveTaskCompletedNoTaken || Task is { completed: true });
        var due = haveUncollectedDaily ? DailyRewardWaits() : !haveUncollectedDailyOrWeekly && !haveUncollectedWeeky;
        return ok && due ? On : Off;
    }

    public void DoCustom(int state)
    {
        for (var i = 0; i < states.Count; i++)
            states[i].Active = state == (states.Count == 1 ? On : i);
    }

    protected override void OnStart() => NotifyControl.instance.Add(this);

    private static bool RewardWaits(string kind) =>
        ModelStatistics.instance.playerTasks.Exists(
            progress => progress is { completed: true, taken: false } && progress.id.Contains(kind));

    private bool DailyRewardWaits()
    {
        itemCountOver = Store.GetItemsCount("daily_point");
        return RewardWaits("chestdai") || (itemCountOver < FullDay && RewardWaits("daily"));
    }
}
