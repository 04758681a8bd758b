/*
 * Turns board items into gold when they are dropped on a chest or sold in bulk, and buys the last
 * sale back when the chest is used. Both ways of selling end in Sell, which pays, destroys the
 * items and leaves their ids on the chest's model; ExecuteItemUse later recreates items from those
 * ids. The chest holds one sale at a time, so a new one replaces the ids of the one before.
 * Selecting a chest works out afresh whether undo and selling all are on offer.
 */
using Common.Grids;
using static CurrentGame.Data.GameData;

namespace CurrentGame.Merge.Rules;

/// <summary>The trash chest buys whatever is dropped on it, or all loose parts at once. Using it buys the last sale back.</summary>
public sealed class TrashChestMechanic(MergeField mergeField) : AMechanic(mergeField)
{
    private const float ReturnedArtifactDelay = 0.6f;
    private const float BoughtBackDelay = 0.2f;

    /// <summary>
    /// Serves the price labels only; a sale looks up its chest on the board through BuyerAt. The
    /// list is as old as the last UpdateTrashChests call, so a chest in it may be gone, hence the
    /// OrNull before each use.
    /// </summary>
    private List<MergeItemView> trashChests = [];

    public bool undoAvaialbe { get; private set; }

    public bool sellAllAvailable { get; private set; }

    /// <summary>Gold and crowns fetch their full value, everything else a share of it.</summary>
    public static int GetSellPrice(MergeItem itemConfig) =>
        itemConfig.PathId == MergePath.Gold || itemConfig.Type == MergeItemType.artifact_crown
            ? itemConfig.Value
            : (int)MathF.Round(ConfigLoader.GetMetaParamValue("trashChestCashback") * itemConfig.Value, MidpointRounding.ToEven);

    public void UpdateTrashChests() => trashChests = ItemsOfType(MergeItemType.trashChest);

    public override void OnItemSelected(MergeItemView? item)
    {
        if (item is null || !item.Is(MergeItemType.trashChest))
            return;
        // A chest that has sold nothing has no sale model, and one whose sale was bought back has
        // an empty list; the pattern turns both down.
        undoAvaialbe = item.model.trashChest is { undoItemIds.Count: > 0 };
        sellAllAvailable = UnlockedParts().Count > 0;
    }

    public override void OnItemBeginDrag(MergeItemView item)
    {
        if (CanBeSold(item))
            trashChests.ForEach(chest => chest.OrNull()?.ShowPriceLabel(item));
    }

    public override void OnItemEndDrag(MergeItemView item) => HidePriceLabels();

    public override void OnItemCancelDrag(MergeItemView item) => HidePriceLabels();

    /// <summary>What cannot be bought back, for lack of gold or room, is gone for good.</summary>
    public override ExecutionResult ExecuteItemUse(MergeItemView item)
    {
        if (!item.Is(MergeItemType.trashChest))
            return ExecutionResult.Pass;
        // With nothing to buy back the use still succeeds, but raises no event.
        if (item.model.trashChest is not { undoItemIds.Count: > 0 } sale)
            return ExecutionResult.Success;

        // Buying back stops at the first failure: if the second of three ids fails, the first item
        // is back on the board and the third is not tried, even if it is cheaper. The ids are
        // cleared either way.
        foreach (var row in RowsOf(sale.undoItemIds))
        {
            if (!TryBuyBack(item, row))
                break;
        }

        EventManager.ITEM_USED?.Invoke(new ArgPass { mergeItem = item.itemConfig });
        sale.undoItemIds = [];
        undoAvaialbe = false;
        sellAllAvailable = ItemsOfType(MergeItemType.part).Count > 0;
        return ExecutionResult.Success;
    }

    public override ExecutionResult ExecuteItemMerge(MergeItemView item, Int2 positionTo)
    {
        if (BuyerAt(item, positionTo) is not { } chest)
            return ExecutionResult.Pass;
        // A hero's artifacts must be back on the board before Sell destroys the hero. If they do
        // not all fit, the sale is called off and the hero stays.
        if (item.Is(MergeItemType.hero) && !TryReturnEquipment(item, chest))
        {
            ShowMessage(NoRoomTerm);
            return ExecutionResult.Fail;
        }

        Sell([item], chest);
        EventManager.ITEM_TRASHED?.Invoke(new ArgPass { mergeItem = item.itemConfig });
        return ExecutionResult.Success;
    }

    public override ExecutionResult ExecuteDrawOutline(MergeItemView item, Int2 position) =>
        BuyerAt(item, position) is { } chest ? Outline(chest.GetCells(false), Color.Red) : ExecutionResult.Pass;

    /// <summary>Sells every part whose chain is not locked.</summary>
    public void SellTrash(MergeItemView trashChestItem)
    {
        if (UnlockedParts() is not { Count: > 0 } parts)
            return;

        // All parts go in one call, so that a single undo covers the whole lot.
        Sell(parts, trashChestItem);
        EventManager.ALL_ITEMS_TRASHED?.Invoke(new ArgPass());
        undoAvaialbe = true;
        sellAllAvailable = false;
    }

    /// <summary>Keeps the parts of the item's chain from being sold with all the rest, or stops doing so.</summary>
    public void SetPathLocked(MergeItemView mergeItem, bool locked) => Record.SetPathLocked(mergeItem.itemConfig.PathId, locked);

    /// <summary>The heroes of a PvE run cannot be replaced.</summary>
    private static bool CanBeSold(MergeItemView item) => !(InPve && item.Is(MergeItemType.hero));

    private List<MergeItemView> UnlockedParts() =>
        ItemsOfType(MergeItemType.part).FindAll(part => !Record.IsPathLocked(part.itemConfig.PathId));

    /// <summary>
    /// The outline and the drop both ask here, so a hero in a PvE run gets neither a red outline
    /// nor a sale.
    /// </summary>
    private MergeItemView? BuyerAt(MergeItemView item, Int2 position) =>
        CanBeSold(item) ? MergeField.GetItemOfTypeOverlap(item, position, MergeItemType.trashChest) : null;

    private void HidePriceLabels() => trashChests.ForEach(chest => chest.OrNull()?.HidePriceLabel());

    private void Sell(List<MergeItemView> items, MergeItemView chest)
    {
        foreach (var item in items)
        {
            item.AnimationEquipOnHero(chest, false);
            // Each item is priced and rounded on its own, halves going to the even number: at a
            // share of 0.25, a value of 10 gives 2.5 and pays 2, while 14 gives 3.5 and pays 4.
            // TryBuyBack asks its price from the same method.
            Game.GameController.EarnGold(GetSellPrice(item.itemConfig));
            MergeField.DestroyItem(item, false);
        }

        chest.AnimationArm(false);
        chest.model.trashChest ??= new MergeItemTrashChest();
        chest.model.trashChest.undoItemIds = items.ConvertAll(item => item.id);
        Record.TrashChestUsed = true;
        chest.UpdateBeam();
    }

    /// <summary>Lays all of the hero's artifacts around the chest, or none.</summary>
    private bool TryReturnEquipment(MergeItemView hero, MergeItemView chest)
    {
        var equipment = WornBy(hero);
        List<MergeItemView> returned = [];
        foreach (var row in RowsOf(equipment))
        {
            // Each artifact is created before a place is sought for the next, so that the search
            // can take the cells already filled into account.
            var place = MergeField.GetNearestClearPlace(row, chest.position);
            if (place == AGrid.NullCell)
            {
                Discard(returned);
                return false;
            }

            returned.Add(MergeField.CreateItem(row, place, false));
        }

        // The mechanics hear of the artifacts only once all of them have a place, so none is
        // announced and then discarded.
        foreach (var artifact in returned)
        {
            MergeField.OnItemCreated(artifact);
            artifact.AnimationAppearFrom(chest, ReturnedArtifactDelay);
        }

        // The record gives up the artifacts last; a failed attempt returns earlier and leaves the
        // hero's equipment as it was.
        equipment.ForEach(Record.RemoveHeroArtifact);
        return true;
    }

    private bool TryBuyBack(MergeItemView chest, MergeItem row)
    {
        var price = GetSellPrice(row);
        // A lack of gold ends the attempt without a message, unlike a lack of room.
        if (Game.GameController.Gold < price)
            return false;

        var place = MergeField.GetNearestClearPlace(row, chest.position);
        if (place == AGrid.NullCell)
        {
            ShowMessage(NoRoomTerm);
            return false;
        }

        var item = CreateFrom(chest, row, place, BoughtBackDelay);
        chest.AnimationDisarm(0f);
        MergeField.OnItemCreated(item);
        // The gold is taken only after the item stands on the board, so a failed attempt costs
        // nothing.
        Game.GameController.Gold -= price;
        return true;
    }
}
