using static CurrentGame.Data.GameData;

namespace CurrentGame.Merge.Rules;

/// <summary>Puts the chosen heroes on a new board, with the gifts of the kingdom's buildings, and keeps the arena's class bans.</summary>
public sealed class HeroesMechanic(MergeField mergeField) : AMechanic(mergeField)
{
    private const int StatueCount = 2;

    /// <summary>The least level at which a building gives an artifact; higher ones give the better one.</summary>
    private const int GiftLevel = 2;

    /// <summary>Never both of a pair, so that every role keeps a class.</summary>
    private static readonly string[][] StatuePairs =
    [
        [MergeItemId.BanKnight, MergeItemId.BanWarrior],
        [MergeItemId.BanRogue, MergeItemId.BanRanger],
        [MergeItemId.BanMage, MergeItemId.BanCleric],
    ];

    private readonly List<MergePath> bannedPaths = [];
    private MergeItem? debugHero;

    public IReadOnlyList<MergePath> BannedPaths => bannedPaths;

    public void SpawnDungeonHeroes()
    {
        var buildings = BestBuildingOfEachOrigin();
        var anchor = MergeField.zonesController.Zones.First(zone => zone.index == 0).tiles[^1].position;
        foreach (var row in RowsOf(Record.HeroPositions.Where(record => record.onField).Select(record => record.itemId)))
            GiveFreeArtifacts(SpawnNear(row, anchor), buildings);

        SeparateHeroes();
        Record.HeroesSpawned = true;
    }

    public void CreateBanStatues()
    {
        if (ItemsOfType(MergeItemType.ban_class).Count > 0)
            return;

        var statues = RowsOf(StatuePairs.Shuffle().Take(StatueCount).Select(pair => pair.Random()));
        foreach (var (place, statue) in ItemsWithId(MergeItemId.BanPlace).Zip(statues))
        {
            // The place goes first: it would take the statue's claim on their tiles away with it.
            MergeField.DestroyItem(place, true);
            MergeField.OnItemCreated(MergeField.CreateItem(statue, place.position, false));
        }
    }

    public void SetBannedPaths()
    {
        foreach (var name in ItemsOfType(MergeItemType.ban_class).SelectMany(statue => OriginBans.Find(statue.id)?.BanPaths ?? []))
        {
            if (Enum.TryParse<MergePath>(name, out var path))
                bannedPaths.Add(path);
            else
                Log.Warning($"The banned merge chain \"{name}\" does not exist.");
        }
    }

    public List<MergeItem> FilterBannedHeroesPaths(List<MergeItem> itemsList) => itemsList.FindAll(item => !IsBanned(item));

    public bool IsBanned(MergeItem item) => InArena && bannedPaths.Contains(item.PathId);

    /// <summary>Always the same hero on one board, so that three of them merge.</summary>
    public void SpawnDebugHero() =>
        SpawnNear(debugHero ??= MergeItems.Where(row => row is { Type: MergeItemType.hero, Stars: 1 }).Random(), Int2.Zero);

    public void SpawnDebugBuilding() => SpawnNear(MergeItems.Where(row => row.Type == MergeItemType.stat_building).Random(), Int2.Zero);

    private static List<StatBuilding> BestBuildingOfEachOrigin() =>
    [
        .. Game.MergeGameModel.StatBuildings.Select(StatBuildings.Find).OfType<StatBuilding>()
            .Where(building => !string.IsNullOrWhiteSpace(building.Origin))
            .OrderByDescending(building => building.StatLevel)
            .DistinctBy(building => building.Origin),
    ];

    private static IEnumerable<string> OriginAndClass(Hero? hero)
    {
        var unit = DatabaseItems.Instance.savedHeroes.Find(
            row => row.level == hero?.Stars && row.monsterName.Equals(hero.HeroId, StringComparison.OrdinalIgnoreCase));
        return unit is null ? [] : unit.origins.Take(1).Concat(unit.classes.Take(1));
    }

    /// <summary>Each building gives once, to the first hero that matches it, and is then taken off the list.</summary>
    private static void GiveFreeArtifacts(MergeItemView hero, List<StatBuilding> buildings)
    {
        foreach (var tag in OriginAndClass(hero.heroConfig))
        {
            if (buildings.Find(row => row.Origin == tag) is not { StatLevel: >= GiftLevel } building
                || OriginItems.FindOrDefault(tag) is not { } gifts
                || MergeItems.Find(building.StatLevel == GiftLevel ? gifts.Item1 : gifts.Item2) is not { } artifact)
                continue;

            Record.AddHeroArtifact(new HeroArtifactModel { itemUid = hero.itemUid, artifactId = artifact.Id });
            Record.FreeItemsValue = Mathx.SaturatingAdd(Record.FreeItemsValue, TrashChestMechanic.GetSellPrice(artifact));
            Record.FreeItems = [.. Record.FreeItems, artifact.Id];
            buildings.Remove(building);
        }
    }

    /// <summary>On a full board the item floats until there is room.</summary>
    private MergeItemView SpawnNear(MergeItem row, Int2 cell)
    {
        var item = MergeField.CreateItem(row, MergeField.GetNearestClearPlace(row, cell), false);
        MergeField.OnItemCreated(item);
        return item;
    }

    private void SeparateHeroes()
    {
        var placed = ItemsOfType(MergeItemType.hero);
        var cells = placed.SelectMany(hero => hero.GetCells(false)).ToList();
        if (cells.Distinct().Count() < cells.Count)
            MergeField.SortingMechanic.SortItemsInZone(placed, MergeField.zonesController.AvailableTiles, MoveDirection.Left, keepClear: true);
    }
}
