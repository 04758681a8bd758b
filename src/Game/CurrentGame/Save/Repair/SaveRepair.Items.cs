namespace CurrentGame.Save.Repair;

public sealed partial class SaveRepair
{
    /// <summary>Uids are handed out upwards from here; a record near the end of the range is numbered afresh.</summary>
    private const int HighestFirstUid = int.MaxValue / 2;

    /// <summary>Every board has more cells than this, so a record with no more items needs no look at its map.</summary>
    private const int FewItemsForAnyBoard = 100;

    /// <summary>
    /// Every item must have a row, and a uid of its own below the next one to be handed out. A cell that the board lacks, or
    /// that another item holds, is left to the board, which finds the item a free place when it is built.
    /// </summary>
    /// <param name="cells">How many cells the board has, when its map tells; asked only of a record with many items.</param>
    private void CheckItems(LocationModel record, Func<int?> cells, string where)
    {
        itemsSeen += record.items.Count;
        var before = record.items.Count;
        DropWhere(record.items, $"{where}.items", (item, _) =>
            !design.Items.Contains(item.id) ? $"the item \"{item.id}\" does not exist" : null);
        itemsDropped += before - record.items.Count;

        BoundItems(record, cells, where);
        CheckUids(record, where);
        for (var index = 0; index < record.items.Count; index++)
            CheckParts(record.items[index], $"{where}.items[{index}]");
    }

    /// <summary>
    /// No board holds more items than it has cells. Of a record that does, the game keeps a fair share of every kind, one of
    /// each first, then a second of each, and so on, so that a swarm of one kind is what shrinks.
    /// </summary>
    private void BoundItems(LocationModel record, Func<int?> cells, string where)
    {
        if (record.items.Count <= FewItemsForAnyBoard || cells() is not { } most || record.items.Count <= most)
            return;
        var kept = record.items.Select((item, index) => (item, index))
            .GroupBy(entry => entry.item.id).SelectMany(group => group.Select((entry, rank) => (entry.item, entry.index, rank)))
            .OrderBy(entry => entry.rank).ThenBy(entry => entry.index).Take(most).OrderBy(entry => entry.index).Select(entry => entry.item).ToList();
        Note($"{where}.items held {record.items.Count} items on a board of {most} cells; {kept.Count} are kept, a share of every kind");
        record.items = kept;
    }

    private void CheckUids(LocationModel record, string where)
    {
        var items = record.items;
        if (items.Count == 0)
        {
            record.lastItemUid = Bounded(record.lastItemUid, 0, HighestFirstUid, $"{where}.lastItemUid");
            return;
        }

        var owners = Owners(record);
        var repeated = items.Where(item => item.itemUid < 0 || owners[item.itemUid] != item).ToList();
        if (repeated.Count == 0 && record.lastItemUid > items.Max(item => item.itemUid) && record.lastItemUid <= HighestFirstUid)
            return;

        // The owner of a uid keeps it, and the artifacts worn under it; the others are numbered on from the highest.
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

    /// <summary>
    /// Which item each uid belongs to, where several claim one: a hero that wears artifacts under it, as only a hero can, or
    /// else the first. The others are numbered afresh, so that no coin listed first takes a hero's artifacts away.
    /// </summary>
    private Dictionary<int, MergeItemModel> Owners(LocationModel record)
    {
        var worn = record.heroArtifacts.Select(artifact => artifact.itemUid).ToHashSet();
        var owners = new Dictionary<int, MergeItemModel>();
        foreach (var item in record.items.Where(item => item.itemUid >= 0))
        {
            if (!owners.TryGetValue(item.itemUid, out var owner)
                || (worn.Contains(item.itemUid) && !design.Heroes.Contains(owner.id) && design.Heroes.Contains(item.id)))
                owners[item.itemUid] = item;
        }

        return owners;
    }

    /// <summary>Counts the uids from 0 again, keeping which hero wears what.</summary>
    private void Renumber(LocationModel record, string where)
    {
        var owners = Owners(record);
        var renamed = new Dictionary<int, int>();
        for (var index = 0; index < record.items.Count; index++)
        {
            var item = record.items[index];
            if (owners.GetValueOrDefault(item.itemUid) == item)
                renamed[item.itemUid] = index;
            item.itemUid = index;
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
