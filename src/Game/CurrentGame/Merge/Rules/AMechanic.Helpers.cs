using Common.Grids;

namespace CurrentGame.Merge.Rules;

public abstract partial class AMechanic
{
    /// <summary>The term of the message that says there is no room.</summary>
    public const string NoRoomTerm = "UI/merge_fail";

    protected static GameData.Location CurrentLocation => Game.LocationController.CurrentLocation;

    protected static LocationModel Record => Game.LocationController.LocationModel;

    /// <summary>Arena and PvE boards are runs: their loot and perks are drawn at random.</summary>
    protected static bool InRun => CurrentLocation.LocationType is GameData.LocationType.arena or GameData.LocationType.pve;

    protected static bool InArena => CurrentLocation.LocationType == GameData.LocationType.arena;

    protected static bool InPve => CurrentLocation.LocationType == GameData.LocationType.pve;

    /// <summary>The location whose gate and chest rows apply here: all PvE boards share those of the first.</summary>
    protected static string RowsLocationId => InPve ? GameData.LocationId.pve1 : CurrentLocation.Id;

    protected static void ShowMessage(string term) => Game.UIManager.ShowMessage(Localizer.Translate(term));

    protected static List<HeroArtifactModel> WornBy(MergeItemView hero) =>
        [.. Record.HeroArtifacts.Where(worn => worn.itemUid == hero.itemUid)];

    /// <summary>An id that the design data lacks is reported and left out.</summary>
    protected static List<GameData.MergeItem> RowsOf(IEnumerable<string> itemIds) =>
        [.. itemIds.Select(GameData.MergeItems.Find).OfType<GameData.MergeItem>()];

    protected static List<GameData.MergeItem> RowsOf(IEnumerable<HeroArtifactModel> equipment) =>
        RowsOf(equipment.Select(worn => worn.artifactId));

    protected ZonesController.Zone? ZoneAt(Int2 cell) => MergeField.zonesController.TilesZones.GetValueOrDefault(cell);

    protected void UnlockZoneOf(MergeItemView item)
    {
        if (ZoneAt(item.position) is { } zone)
            MergeField.zonesController.UnlockZone(zone.index);
    }

    /// <summary>A snapshot, in board order.</summary>
    protected List<MergeItemView> ItemsOfType(GameData.MergeItemType type) => [.. MergeField.Items.Where(item => item.Is(type))];

    protected List<MergeItemView> ItemsWithId(string id) => MergeField.ItemsDictId.TryGetValue(id, out var items) ? [.. items] : [];

    protected MergeItemView CreateFloating(GameData.MergeItem row) => MergeField.CreateItem(row, AGrid.NullCell, false);

    /// <summary>Creates an item that jumps out of <paramref name="source"/> onto its place. It is not announced.</summary>
    protected MergeItemView CreateFrom(MergeItemView source, GameData.MergeItem row, Int2 place, float delay)
    {
        var item = CreateFloating(row);
        MergeField.SetPosition(item, place);
        item.AnimationAppearFrom(source, delay);
        return item;
    }

    /// <summary>Takes back what a step had created before it ran out of room.</summary>
    protected void Discard(params IEnumerable<MergeItemView> created)
    {
        foreach (var item in created)
            MergeField.DestroyItem(item, true);
    }

    /// <summary>The ingredients fly into the result and leave the board, and the result pops up.</summary>
    protected void Absorb(IReadOnlyList<MergeItemView> ingredients, MergeItemView result)
    {
        foreach (var item in ingredients)
            item.AnimationMergeInto(result);
        foreach (var item in ingredients)
            MergeField.DestroyItem(item, false);
        result.AnimationMergeFrom();
    }

    protected ExecutionResult Outline(IEnumerable<Int2> cells, Color color)
    {
        if (!MergeField.IsProbing)
            MergeField.cellsOutline.CreateOutline([.. cells], color);
        return ExecutionResult.Success;
    }
}
