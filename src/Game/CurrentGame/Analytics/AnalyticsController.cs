/*
 * Subscribes to the game's events and reports them under analytics names, while a routine adds up
 * playtime in real seconds. Initialize connects both, and everything goes out through
 * Game.FirebaseController, which is looked up again at each use. Handlers that have a choice to
 * make first look at the item's type or at the current location. The running playtime total lives
 * in Game.MergeGameModel, so the routine itself keeps no state between steps.
 */
namespace CurrentGame.Analytics;

/// <summary>Turns what happens in the game, and the time spent in it, into analytics events.</summary>
public sealed class AnalyticsController : Component
{
    private const float PlaytimeStep = 10f;

    /// <summary>In minutes.</summary>
    private static readonly int[] playtimeMilestone = [5, 10, 15, 20, 25, 30, 45, 60, 90, 120];

    private static FirebaseController Events => Game.FirebaseController;

    /// <summary>
    /// Call it once: a second call would add each handler again and start a second playtime
    /// routine, so everything would count twice.
    /// </summary>
    public void Initialize()
    {
        EventManager.ARTIFACT_MERGE += _ => Events.LogEventItemCombine();
        EventManager.ARTIFACT_DISASSEMBLE += _ => Events.LogEventItemDisassemble();
        EventManager.HERO_EQUIP += _ => Events.LogEventHeroEquip();
        EventManager.HERO_DISARM += _ => Events.LogEventHeroUnequip();
        EventManager.ENTER_BATTLE += arg => OnEnterBattle(arg.num);
        EventManager.ITEM_MERGED += arg => OnItemMerged(arg.mergeItem!);
        EventManager.ITEM_PURCHASED += arg => OnItemPurchased(arg.mergeItem!);
        StartRoutine(CountPlaytime());
    }

    private static IEnumerator<Wait> CountPlaytime()
    {
        while (true)
        {
            yield return Wait.RealSeconds(PlaytimeStep);
            var before = Game.MergeGameModel.Playtime;
            var now = before + PlaytimeStep;
            // The window excludes its start and includes its end, so a milestone is met in one
            // step even when steps do not land on it: from 295 to 305 seconds reports 5 minutes
            // (300), and from 300 to 310 does not.
            foreach (var minutes in playtimeMilestone.Where(minutes => minutes * 60 > before && minutes * 60 <= now))
                Events.LogEventPlaytime(minutes);
            Game.MergeGameModel.Playtime = now;
        }
    }

    private static void OnEnterBattle(int zone)
    {
        if (Game.LocationController.CurrentLocation.AnalyticsName is { Length: > 0 } name)
            Events.LogEventGate(name, zone);
    }

    private static void OnItemMerged(GameData.MergeItem item)
    {
        if (item.Type == GameData.MergeItemType.hero)
            Events.LogEventGetHero();
        else if (MergeItemHelper.IsBuilding(item.Type))
            Events.LogEventGetBuilding();

        // Independent of the choice above: a merged hero sends both get_hero and merge3, a small
        // or large artifact neither.
        if (item.Type is not (GameData.MergeItemType.artifact_small or GameData.MergeItemType.artifact_large))
            Events.LogEventMerge3();
    }

    private static void OnItemPurchased(GameData.MergeItem item)
    {
        if (item.Type != GameData.MergeItemType.part)
            return;
        // A part is judged by the row at level 0 of its own path: a hero or a building there names
        // the event, and without such a row nothing is sent.
        var goal = GameData.MergeItems.FirstOrDefault(row => row.PathId == item.PathId && row.PathLevel == 0);
        if (goal?.Type == GameData.MergeItemType.hero)
            Events.LogEventBuyHero();
        else if (goal != null && MergeItemHelper.IsBuilding(goal.Type))
            Events.LogEventBuyBuilding();
    }
}
