namespace CurrentGame.Save.Repair;

public sealed partial class SaveRepair
{
    /// <summary>Uids are handed out upwards from here; a record near the end of the range is numbered afresh.</summary>
    private const int HighestFirstUid = int.MaxValue / 2;

    /// <summary>
    /// Every item must have a row, and a uid of its own below the next one to be handed out. A cell that the board lacks, or
    /// that another item holds, is left to the board, which finds the item a free place when it is built.
    /// </summary>
    private void CheckItems(LocationModel record, string where)
    {
        itemsSeen += record.items.Count;
        var before = record.items.Count;
        DropWhere(record.items, $"{where}.items", (item, _) =>
            !design.Items.Contains(item.id) ? $"the item \"{item.id}\" does not exist" : null);
        itemsDropped += before - record.items.Count;

        CheckUids(record, where);
        for (var index = 0; index < record.items.Count; index++)
            CheckParts(record.items[index], $"{where}.items[{index}]");
    }

    private void CheckUids(LocationModel record, string where)
    {
        var items = record.items;
        if (items.Count == 0)
        {
            record.lastItemUid = Bounded(record.lastItemUid, 0, HighestFirstUid, $"{where}.lastItemUid");
            return;
        }

        var repeated = items.Where((item, index) => item.itemUid < 0 || items.FindIndex(other => other.itemUid == item.itemUid) < index).ToList();
        if (repeated.Count == 0 && record.lastItemUid > items.Max(item => item.itemUid) && record.lastItemUid <= HighestFirstUid)
            return;

        // The first item with a uid keeps it, and the artifacts worn under it; the others are numbered on from the highest.
        var kept = items.Except(repeated).ToList();
        var next = kept.Count == 0 ? 0 : kept.Max(item => item.itemUid) + 1L;
        if (next + repeated.Count > HighestFirstUid)
        {
            Renumber(record, where);
            return;
        }

        foreach (var item in repeated)
        {
            Note($"{where}.items: the uid {item.itemUid} of \"{item.id}\" was taken, and is now {next}");
            item.itemUid = (int)next++;
        }

        if (record.lastItemUid < next || record.lastItemUid > HighestFirstUid)
        {
            Note($"{where}.lastItemUid was {record.lastItemUid}, and is now {next}");
            record.lastItemUid = (int)next;
        }
    }

    /// <summary>Counts the uids from 0 again, keeping which hero wears what.</summary>
    private void Renumber(LocationModel record, string where)
    {
        var renamed = new Dictionary<int, int>();
        for (var index = 0; index < record.items.Count; index++)
        {
            renamed.TryAdd(record.items[index].itemUid, index);
            record.items[index].itemUid = index;
        }

        foreach (var worn in record.heroArtifacts)
            worn.itemUid = renamed.GetValueOrDefault(worn.itemUid, -1);
        Note($"{where}: the item uids ran out of numbers ({record.lastItemUid}), and are counted from 0 again");
        record.lastItemUid = record.items.Count;
    }

    /// <summary>
    /// Loot and undo lists keep only items that exist, and a chest cannot have handed out more than it holds. A part that the
    /// item's type does not use is left alone: the rules go by the type, and never read it.
    /// </summary>
    private void CheckParts(MergeItemModel item, string where)
    {
        if (item.chest is { } chest)
        {
            DropUnknown(chest._chestLoot, $"{where}._chest._chestLoot", id => design.Items.Contains(id));
            chest._chestLootIndex = Bounded(chest._chestLootIndex, 0, chest._chestLoot.Count, $"{where}._chest._chestLootIndex");
        }

        if (item.trashChest is { } trash)
            DropUnknown(trash._undoItemIds, $"{where}._trashChest._undoItemIds", id => design.Items.Contains(id));
    }
}
