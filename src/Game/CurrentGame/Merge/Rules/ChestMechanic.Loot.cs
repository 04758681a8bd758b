/*
 * Fills chests with loot by turning a gold worth into a list of item ids. Arena and PvE chests
 * look up their row by board position, read their worth from config by zone, and split it by
 * percentage into artifact, hero and gold budgets. Each budget is spent on random affordable
 * items, and what the first two leave over is added to the gold one. Starter chests get a fixed
 * set instead, and dungeon chests spend their whole value on gold. All these paths end in SetLoot,
 * which stores the shuffled list on the chest's model.
 */
using static CurrentGame.Data.GameData;

namespace CurrentGame.Merge.Rules;

public sealed partial class ChestMechanic
{
    private const int StarterArtifacts = 2;
    private const int PiecesPerStarterArtifact = 9;

    /// <summary>The PvE zone whose chest starts with the pieces of a whole artifact.</summary>
    private const int FirstPveZone = 1;

    /// <summary>The share of a chest's value that the named percentage stands for.</summary>
    public static int GetItemsValue(int chestValue, string paramName) =>
        (int)(chestValue * (int)ConfigLoader.GetMetaParamValue(paramName) / 100f);

    /// <summary>Fills a chest with gold of that worth.</summary>
    public static void InitializeDungeonChestLoot(MergeItemView mergeItemView, int value)
    {
        List<string> loot = [];
        FillChest(value, RowsOf([MergeItemId.Gold_0, MergeItemId.Gold_1, MergeItemId.Gold_2, MergeItemId.Gold_3]), loot);
        SetLoot(mergeItemView, loot);
    }

    /// <summary>Buys random items into the chest until none is affordable, and gives what is left of the budget.</summary>
    internal static int FillChest(int valueLeft, List<MergeItem> itemsAvailable, List<string> chestItems)
    {
        // The affordable set is rebuilt on each pass because the budget shrinks. Items worth 0 are
        // left out, since drawing them would never lower the budget and the loop would not end.
        // With 10 to spend on items worth 4 and 6, drawing 4 and then 6 returns 0, while 4 and 4
        // returns 2.
        while (itemsAvailable.FindAll(item => item.Value > 0 && item.Value <= valueLeft) is { Count: > 0 } affordable)
        {
            var drawn = affordable.Random();
            chestItems.Add(drawn.Id);
            valueLeft -= drawn.Value;
        }

        return valueLeft;
    }

    /// <summary>Buys three equal pieces that merge into a small artifact, if the budget allows, and gives what is left of it.</summary>
    internal static int FillChestArtifactFirst(int budget, List<MergeItem> itemsAvailable, List<string> chestItems)
    {
        // Level 0 is the end of a chain, as merging lowers the level by one, so only chains whose
        // final item is a small artifact stay. A chain with two different listed pieces counts
        // twice in the draw.
        var paths = itemsAvailable.Distinct()
            .Where(item => item.PathId >= 0 && item.PathLevel != 0)
            .Select(item => item.PathId)
            .Where(path => MergeItemHelper.FindInPath(path, 0)?.Type == MergeItemType.artifact_small)
            .ToList();
        // The empty check must come first, so that nothing is drawn from an empty list. A level 1
        // piece worth 5 needs a budget of 15; with 14 the budget comes back untouched.
        if (paths.Count == 0
            || MergeItemHelper.FindInPath(paths.Random(), 1) is not { } piece
            || budget < ItemsMergeMechanic.GroupSize * piece.Value)
            return budget;

        chestItems.AddRange(Enumerable.Repeat(piece.Id, ItemsMergeMechanic.GroupSize));
        return budget - ItemsMergeMechanic.GroupSize * piece.Value;
    }

    private static List<MergeItem> GetItemsList(string paramName, int level)
    {
        // Level 1 reads the bare parameter name, level 2 the name with "2" appended. A missing
        // value gives an empty list, which leaves its whole budget unspent.
        var list = ConfigLoader.GetMetaParamValueString(level > 1 ? paramName + level : paramName) ?? "";
        return RowsOf(list.Split(',', StringSplitOptions.RemoveEmptyEntries));
    }

    private static List<MergeItem> FilterBannedArtifactPaths(List<MergeItem> itemsList) =>
        itemsList.FindAll(item => ArtifactBans.None(ban => ban.LocationId == CurrentLocation.Id && ban.Path == item.PathId));

    private static void SetLoot(MergeItemView chest, List<string> loot) => chest.model.chest!.chestLoot = [.. loot.Shuffle()];

    private static void InitializeStarterChestLoot(MergeItemView mergeItemView)
    {
        // Shuffling before taking picks two different artifact rows. The first table row on each
        // one's path supplies the piece, so row order matters here. The chest ends up with 2 × 9
        // pieces and 2 gold items, 20 in all.
        var pieces = MergeItems.Where(row => row.Type == MergeItemType.artifact_small).Shuffle().Take(StarterArtifacts)
            .Select(artifact => MergeItems.First(row => row.PathId == artifact.PathId))
            .SelectMany(piece => Enumerable.Repeat(piece.Id, PiecesPerStarterArtifact));
        SetLoot(mergeItemView, [MergeItemId.Gold_3, MergeItemId.Gold_3, .. pieces]);
    }

    /// <summary>What the artifact and hero shares leave unspent goes into gold.</summary>
    private void InitializeArenaChestLoot(MergeItemView mergeItemView)
    {
        if (ChestRowAt(mergeItemView.position) is not { } row)
            return;

        var value = (int)ConfigLoader.GetMetaParamValue("ArenaChest_" + row.Zone);
        var heroes = GetItemsList(GameSettings.Unreleased ? "chestLootHeroesUnreleased" : "chestLootHeroes", row.Level);
        List<string> loot = [];
        var rest = FillChest(GetItemsValue(value, "chestValueArtifacts"), GetItemsList("chestLootArtifacts", row.Level), loot);
        rest += FillChest(GetItemsValue(value, "chestValueHeroes"), MergeField.HeroesMechanic.FilterBannedHeroesPaths(heroes), loot);
        // With shares of 300, 500 and 200, leftovers of 10 and 20 raise the gold budget to 230.
        // What gold cannot use up is dropped.
        FillChest(rest + GetItemsValue(value, "chestValueGold"), GetItemsList("chestLootGold", row.Level), loot);
        SetLoot(mergeItemView, loot);
    }

    private void InitializePveChestLoot(MergeItemView mergeItemView)
    {
        if (ChestRowAt(mergeItemView.position) is not { } row)
            return;

        var value = (int)ConfigLoader.GetMetaParamValue("PveChest_" + row.Zone);
        var artifactPieces = FilterBannedArtifactPaths(GetItemsList("pveChestLootArtifacts", row.Level));
        List<string> loot = [];
        var budget = GetItemsValue(value, "pveChestValueArtifacts");
        // The three matching pieces are bought before the random draw, which then spends only what
        // they left of the artifact share.
        if (row.Zone == FirstPveZone)
            budget = FillChestArtifactFirst(budget, artifactPieces, loot);
        var rest = FillChest(budget, artifactPieces, loot);
        rest += FillChest(GetItemsValue(value, "pveChestValueHeroes"), GetItemsList("pveChestLootHeroes", row.Level), loot);
        FillChest(rest + GetItemsValue(value, "pveChestValueGold"), GetItemsList("pveChestLootGold", row.Level), loot);
        SetLoot(mergeItemView, loot);
    }
}
