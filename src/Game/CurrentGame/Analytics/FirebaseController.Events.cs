/*
 * Gives the game's analytics events their names, so that callers pass at most a number or a text.
 * The methods hand the finished name to LogEvent in the other half of this class, which queues it;
 * only LogEventInit goes through LegEventForced and is sent at once. Numbers become part of the
 * name rather than parameters. Names marked isUnique are compared with the save's sent events when
 * their turn in the queue comes.
 */
namespace CurrentGame.Analytics;

public sealed partial class FirebaseController
{
    /// <summary>
    /// Step 2 with the name "menu" gives "init_2_menu"; it needs neither a save model nor consent.
    /// </summary>
    public void LogEventInit(int step, string name) => LegEventForced("init_" + step + "_" + name);
    public void LogEventGate(string analyticsName, int zone) => LogEvent(analyticsName + "_gate" + zone);
    /// <summary>
    /// The minutes belong to the name, so uniqueness holds for each milestone by itself: playtime_5
    /// does not keep playtime_10 from being sent.
    /// </summary>
    public void LogEventPlaytime(int minutes) => LogEvent("playtime_" + minutes, isUnique: true);
    /// <summary>
    /// The caller's text is the whole event name, with no prefix.
    /// </summary>
    public void LogEventNoConnection(string what) => LogEvent(what);

    public void LogLocalizationError() => LogEvent("local_error");
    public void LogConfigError() => LogEvent("config_error");
    public void LogEventHelpBattle() => LogEvent("help_battle");
    public void LogEventHelpDungeon() => LogEvent("help_dungeon");
    public void LogEventHelpKingdom() => LogEvent("help_kingdom");
    public void LogEventHelpCamp() => LogEvent("help_camp");
    public void LogEventBuyHero() => LogEvent("buy_hero");
    public void LogEventBuyBuilding() => LogEvent("buy_building");
    public void LogEventGetHero() => LogEvent("get_hero");
    public void LogEventGetBuilding() => LogEvent("get_building");
    public void LogEventMerge3() => LogEvent("merge3");
    public void LogEventItemCombine() => LogEvent("item_combine");
    public void LogEventItemDisassemble() => LogEvent("item_disassemble");
    public void LogEventHeroEquip() => LogEvent("hero_equip");
    public void LogEventHeroUnequip() => LogEvent("hero_unequip");
    public void LogEventOrb() => LogEvent("orb");
    public void LogEventMergeCoins() => LogEvent("merge_coins");
    public void LogEventClickAutomege() => LogEvent("click_automege");
    public void LogEventClick2x() => LogEvent("click_2x");
    public void LogEventCheat() => LogEvent("cheat_arena0_hero3");
    public void LogEventEmpty() => LogEvent("empty_runid");
    public void LogArenaWin() => LogEvent("arena_win");
    public void LogArenaLose() => LogEvent("arena_lose");
    public void LogSteamCloudApply() => LogEvent("steam_cloud_apply");
    public void LogEventWishlist() => LogEvent("wishlist", isUnique: true);
    public void LogEventReviewShown() => LogEvent("show_review", isUnique: true);
    public void LogEventFirstSave() => LogEvent("first_save", isUnique: true);
    public void LogEventLoadedSave() => LogEvent("loaded_save", isUnique: true);
}
