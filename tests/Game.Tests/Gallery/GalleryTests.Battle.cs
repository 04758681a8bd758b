/*
 * Brings the battle screen to the states that the gallery shows: placement, a running fight, unit
 * details, popups, the result and the replays. The helpers build on each other: FightFor prepares
 * the battle and presses auto start, and FightToTheEnd lets that run for a second before it skips
 * ahead. PressUnit and PressPlacedUnit raise the same event, one during the fight and one before
 * it.
 */
using BattleSystem.Hud;
using BattleSystem.Replays;
using CurrentGame.Help;
using GameTests.BattleScreen;

namespace GameTests.Gallery;

public sealed partial class GalleryTests
{
    private static void PrepareBattle() =>
        BattleScreenTest.Prepare(TestTeams.Nine(placed: 6, "perk_vigor", "perk_embers"), "dungeon3_battle4", limit: 7);

    private static PopupoManager Popups()
    {
        PrepareBattle();
        return PopupoManager.instance;
    }

    private static void Nothing()
    {
    }

    private static void FightFor(float seconds)
    {
        PrepareBattle();
        UIBattleChose.instance.PressAutoStart();
        Run(seconds);
    }

    private static void PressUnit()
    {
        FightFor(12);
        // The unit with the most summarized buffs gives the details window the most to show.
        var unit = MonsterSpawn.instance.Units.MaxBy(unit => UBuff.Summarize(unit).Count)!;
        EventManager.UNIT_PRESSED?.Invoke(new ArgPass { who = unit.Owner });
    }

    /// <summary>Before the fight, beside the button that starts it.</summary>
    private static void PressPlacedUnit()
    {
        PrepareBattle();
        var unit = MonsterSpawn.instance.Units.First(unit => unit.tags[0] == "player");
        EventManager.UNIT_PRESSED?.Invoke(new ArgPass { who = unit.Owner });
    }

    private void FightToTheEnd()
    {
        FightFor(1);
        SimulationGameModel.instance.SkipMode = true;
        RunUntil(() => UIBattleChose.instance.resultScreen.result.Alpha > 0.9f, 600);
    }

    private void ShowRunResult()
    {
        Save.helpModel.MarkHelpAsViewed(HelpController.contentBattle);
        FightToTheEnd();
        var result = UIBattleChose.instance.resultScreen;
        // Set once the result is visible, so these numbers do not depend on how the fight went.
        result.SetLives(5, 7);
        result.SetWins(4, 8);
    }

    private void ShowReplays()
    {
        FightToTheEnd();
        GameSettings.EnableCheats = true;
        ReplayManager.instance.ClickOpen();
    }
}
