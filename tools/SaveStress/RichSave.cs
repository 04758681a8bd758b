using System.Collections.Immutable;
using BattleSystem.Config;
using Common.Extensions;
using CurrentGame;
using CurrentGame.Data;
using CurrentGame.Merge.Rules;
using CurrentGame.Online;
using CurrentGame.Save;

namespace SaveStress;

/// <summary>
/// The save that the fuzz damages: a chosen perk and a hero with an artifact in the first dungeon, a PvE run and an arena run
/// with battlefields chosen, and a kingdom with a coin and an item on every other free cell. The dungeon's record is old enough to need every
/// repair on its next load.
/// </summary>
internal static class RichSave
{
    public const int Gold = 4321;

    public static ImmutableDictionary<string, object> Make()
    {
        var folder = Directory.CreateTempSubdirectory("quorlan-fuzz-");
        HeadlessGame.Reset(0);
        DataFolder.Open(folder.FullName, SaveCheck.OfShippedDesign().Check);
        if (!HeadlessGame.StartToMenu() || !HeadlessGame.ContinueToBoard())
            throw new InvalidOperationException("The game does not start on an empty folder.");

        EquipTheFirstDungeon();
        StartRun("pve1");
        StartRun(GameData.LocationId.arena);
        FillTheKingdom();
        Game.MergeGameModel.Gold = Gold;
        Game.MergeGameModel.AddDiscoveredItem("Gold_1");
        HeadlessGame.Step(2);
        Preferences.Flush();
        var good = Preferences.Snapshot();
        Runtime.Reset();
        folder.Delete(recursive: true);
        return good;
    }

    public static void WriteTo(string folder)
    {
        var save = Make();
        HeadlessGame.Reset(0);
        DataFolder.Open(folder);
        Preferences.Restore(save);
        Preferences.Flush();
        Runtime.Reset();
    }

    /// <summary>A save that a player's game wrote, in a data folder of its own: read as the game reads it.</summary>
    public static ImmutableDictionary<string, object> Read(string file)
    {
        var folder = Directory.CreateTempSubdirectory("quorlan-fuzz-");
        File.Copy(file, Path.Combine(folder.FullName, "preferences.dat"));
        HeadlessGame.Reset(0);
        DataFolder.Open(folder.FullName, SaveCheck.OfShippedDesign().Check);
        var save = Preferences.Snapshot();
        var errors = HeadlessGame.Errors.Count;
        Runtime.Reset();
        folder.Delete(recursive: true);
        if (errors > 0 || !save.ContainsKey(SaveController.GameKey))
            throw new InvalidDataException($"{file} is not a save that the game can start from.");
        return save;
    }

    private static void EquipTheFirstDungeon()
    {
        var board = Game.MergeField;
        var hero = board.items.FirstOrDefault(item => item.Is(GameData.MergeItemType.hero))
            ?? board.CreateItem(GameData.MergeItemId.Berserker_0, board.GetNearestEmptyPlace(2, board.zonesController.zones[0].center))!;
        var record = Game.LocationController.LocationModel;
        record.AddHeroArtifact(new HeroArtifactModel { itemUid = hero.itemUid, artifactId = "HpArtifact" });
        record.AddHeroArtifact(new HeroArtifactModel { itemUid = hero.itemUid, artifactId = "AtkArtifact" });
        record.SetPerk(0, "perk_vigor");
        record.OpenFixVersion = 0;
    }

    /// <summary>Enters the run's location and gives the run a battlefield and some progress, as battles would.</summary>
    private static void StartRun(string locationId)
    {
        HeadlessGame.Travel(locationId);
        HeadlessGame.Step(30);
        var run = locationId == GameData.LocationId.arena ? ArenaManager.instance.curRun : APveManager.instance.currentRun!;
        run.savedBg = Game.LocationController.CurrentLocation.BattleBg;
        run.savedObs = ConfigLoader.GetMetaParamValueString($"shuffle_bg{run.savedBg}")?.Split(',')[0] ?? "d0";
        (run.wins, run.consWin) = (2, 1);
        if (locationId == GameData.LocationId.arena)
            ArenaManager.instance.SaveRun();
        else
            APveManager.instance.SaveRun();
    }

    private static void FillTheKingdom()
    {
        HeadlessGame.Travel(GameData.LocationId.kingdom);
        var board = Game.MergeField;
        board.zonesController.zones.ForEach(zone => board.zonesController.UnlockZone(zone.index));
        HeadlessGame.Step(3);
        var parts = GameData.MergeItems.Where(row => row is { Type: GameData.MergeItemType.part, Size: 1 }).ToList();
        var cells = board.GetMultiple1xSlotPlaces(board.grid.Center, int.MaxValue);
        board.CreateItem(GameData.MergeItems.Find(GameData.MergeItemId.Gold_2)!, cells[0]);
        foreach (var (index, cell) in cells.Skip(1).Index())
            board.CreateItem(parts[index % parts.Count], cell);
        HeadlessGame.Step(3);
    }
}
