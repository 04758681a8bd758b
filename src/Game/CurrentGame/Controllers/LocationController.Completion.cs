/*
 * Settles a finished location by its type: works out the gold, pays it, stores the result for the
 * screen and raises DUNGEON_OVER. PayAndComplete guards the payment with LocationModel.Completed,
 * and sums that could overflow go through the saturating helpers. Lost runs, and the arena after
 * any result, also lose their record, while a won pve or single location is marked closed instead.
 */
namespace CurrentGame.Controllers;

public sealed partial class LocationController
{
    /// <summary>Pays the loaded location's reward, once, and stores the result for its screen.</summary>
    /// <param name="result">One of <see cref="LocationResult"/>.</param>
    public void CompleteLocation(int result)
    {
        // A single location that was not won matches no case: nothing is paid or stored, yet its
        // stories are still revealed.
        switch (CurrentLocation.LocationType)
        {
            case GameData.LocationType.arena:
                CompleteArena(result);
                break;
            case GameData.LocationType.pve:
                CompletePve(result);
                break;
            case GameData.LocationType.single when result == LocationResult.Won:
                CompleteSingle();
                break;
        }

        Game.StoryController.RevealLocationStories(CurrentLocation.Id);
    }

    /// <summary>
    /// The cast drops the fraction, so 2.9 counts as 2.
    /// </summary>
    private static int WholeMeta(string name) => (int)ConfigLoader.GetMetaParamValue(name);

    private static int ToGold(int bronze) => Mathx.SaturatingScale(bronze, ConfigLoader.GetMetaParamValue("goldConversionRate"));

    private void CompleteArena(int result)
    {
        var arena = ArenaManager.instance;
        // With a base of 100 and 20 per rank, a win at rank 3 pays 100 + 3 * 20 = 160. A loss pays
        // by wins: with 10 per gate and 5 more per rank, two wins at rank 3 give 2 * (10 + 3 * 5)
        // = 50.
        var gold = result == LocationResult.Won
            ? Mathx.SaturatingAdd(WholeMeta("arenaWinReward"), Mathx.SaturatingMultiply(arena.newRank, WholeMeta("arenaWinRewardPerRank")))
            : Mathx.SaturatingMultiply(
                arena.DISPLAY_WINS,
                Mathx.SaturatingAdd(WholeMeta("arenaLoseRewardPerGate"), Mathx.SaturatingMultiply(arena.newRank, WholeMeta("arenaLoseRewardPerGatePerRank"))));
        PayAndComplete(gold);
        Game.DungeonResultController.SetResultArena(result, gold, arena.oldRank, arena.newRank);
        if (result == LocationResult.Won)
            Save.SecondDungeonComplete = true;

        // The manager has just saved a fresh run, so this second restart is not stored.
        ResetRecordAndRun(GameData.LocationId.arena);
        EventManager.DUNGEON_OVER?.Invoke(new ArgPass());
    }

    private void CompletePve(int result)
    {
        var (bronze, items) = Game.MergeField.LocationMechanic.SaveLeftReward();
        if (result == LocationResult.Won)
        {
            LocationModel.Closed = true;
            Save.SecondDungeonComplete = true;
        }
        else
        {
            // The record leaves the save, but LocationModel still refers to it, so the payment
            // below can check and mark it. The next load finds no record and starts afresh.
            ResetRecordAndRun(CurrentLocation.Id);
            // Cut before the conversion, so the gold shrinks too and the screen shows the reduced
            // bronze: 200 at a rate of 0.5 leaves 100.
            bronze = Mathx.SaturatingScale(bronze, ConfigLoader.GetMetaParamValue(result == LocationResult.Surrendered ? "pveRewardSurrender" : "pveRewardLose"));
        }

        var gold = ToGold(bronze);
        PayAndComplete(gold);
        Game.DungeonResultController.SetResultPve(result, gold, bronze, items);
        EventManager.DUNGEON_OVER?.Invoke(new ArgPass());
    }

    private void CompleteSingle()
    {
        var (bronze, items) = Game.MergeField.LocationMechanic.SaveLeftReward();
        var gold = ToGold(bronze);
        PayAndComplete(gold);
        Game.DungeonResultController.SetResultSingle(gold, bronze, items);
        LocationModel.Closed = true;
        EventManager.DUNGEON_OVER?.Invoke(new ArgPass());
    }

    private void PayAndComplete(int gold)
    {
        // The check must come before the mark below, or nothing would ever be paid.
        if (!LocationModel.Completed)
            Save.Gold = Mathx.SaturatingAdd(Save.Gold, gold);
        LocationModel.Completed = true;
    }
}
