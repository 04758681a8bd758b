using Common.Grids;
using static CurrentGame.Data.GameData;

namespace CurrentGame.Merge.Rules;

/// <summary>Chests: a fallen gate leaves one, it draws its loot when it is created, and hands the loot out when it is used.</summary>
public sealed partial class ChestMechanic(MergeField mergeField) : AMechanic(mergeField)
{
    public override void OnItemCreated(MergeItemView item)
    {
        if (item.model.chest is not { chestLoot.Count: 0 })
            return;

        var fromGate = item.id is MergeItemId.Chest or MergeItemId.Chest2 or MergeItemId.Chest3;
        if (fromGate && InArena)
            InitializeArenaChestLoot(item);
        else if (fromGate && InPve)
            InitializePveChestLoot(item);
        else if (item.id == MergeItemId.StartingChest && InArena)
            InitializeStarterChestLoot(item);
    }

    public override ExecutionResult ExecuteItemUse(MergeItemView item)
    {
        if (!item.Is(MergeItemType.chest) || CreateChestItems(item) == 0)
            return ExecutionResult.Pass;
        EventManager.ITEM_USED?.Invoke(new ArgPass { mergeItem = item.itemConfig });
        return ExecutionResult.Success;
    }

    /// <summary>Puts the zone's chest where the gate stood; null when the zone has none.</summary>
    public MergeItemView? SpawnGateChest(MergeItemView gate)
    {
        if (ChestRowAt(gate.position) is not { ChestValue: > 0 } row)
            return null;

        var id = row.Level switch { 2 => MergeItemId.Chest2, 3 => MergeItemId.Chest3, _ => MergeItemId.Chest };
        var chest = MergeField.CreateItem(id, gate.position);
        if (chest != null)
            MergeField.OnItemCreated(chest);
        return chest;
    }

    /// <summary>Hands out as much loot as finds room, and says how much that was. An emptied chest disappears.</summary>
    public int CreateChestItems(MergeItemView chestItem)
    {
        if (!chestItem.Exists() || chestItem.model.chest is not { } chest || LootLeft(chest) <= 0)
            return 0;

        var count = HandOut(chestItem, chest);
        if (LootLeft(chest) == 0)
        {
            MergeField.DestroyItem(chestItem, false);
            chestItem.AnimationChestDispatchAndDisappear();
        }
        else if (count > 0)
        {
            chestItem.AnimationChestDispatch();
        }

        chestItem.UpdateBeam();
        return count;
    }

    private static int LootLeft(MergeItemChest chest) => chest.chestLoot.Count - chest.chestLootIndex;

    private Chest? ChestRowAt(Int2 cell) =>
        ZoneAt(cell) is { } zone ? Chests.FirstOrDefault(row => row.Location == RowsLocationId && row.Zone == zone.index) : null;

    /// <summary>Each piece of loot goes to the nearest free place where its picture is in view and hides nothing, as far as there is room.</summary>
    private int HandOut(MergeItemView chestItem, MergeItemChest chest)
    {
        var count = 0;
        for (; LootLeft(chest) > 0; chest.chestLootIndex++)
        {
            if (MergeItems.Find(chest.chestLoot[chest.chestLootIndex]) is not { } row)
                continue;

            var place = MergeField.GetNearestClearPlace(row, chestItem.position);
            if (place == AGrid.NullCell)
                break;

            MergeField.OnItemCreated(CreateFrom(chestItem, row, place, 0f));
            count++;
        }

        return count;
    }
}
