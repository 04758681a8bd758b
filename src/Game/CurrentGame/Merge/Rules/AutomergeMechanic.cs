using static CurrentGame.Data.GameData;

namespace CurrentGame.Merge.Rules;

/// <summary>
/// Merges every three equal items by itself, wherever they stand, as soon as they are at rest. It also knows which items are playing a
/// blocking animation, and so holds the board's input lock.
/// </summary>
public sealed class AutomergeMechanic : AMechanic
{
    /// <summary>One-cell items go first. Larger ones than these only merge when one of them finishes an animation.</summary>
    private static readonly int[] SweptSizes = [1, 2];

    private readonly HashSet<MergeItemView> inputLockedItems = [];
    private readonly OrderedDictionary<MergeItem, List<List<MergeItemView>>> automergeGroups = [];
    private readonly List<MergeItemView> createdItems = [];
    private bool automergeEnabled;

    /// <summary>A merge found no room, so every group is tried again once the board is calm.</summary>
    private bool automergeBotched;

    public AutomergeMechanic(MergeField mergeField) : base(mergeField)
    {
        EventManager.TRANSITION_END += OnTransitionEnd;
        EventManager.LOCATION_READY += OnLocationReady;
    }

    public bool InputLocked => inputLockedItems.Count > 0;

    public void SetAutoMerge(bool value, bool fromCallback = false)
    {
        automergeEnabled = value;
        UpdateAllAutomergeGroups();
        ExecuteAutomergeForAllGroups();
        Game.MergeUI.SetAutoMergeButton(value);
    }

    public void OnItemInputLocked(MergeItemView item, bool locked)
    {
        if (locked)
        {
            inputLockedItems.Add(item);
            return;
        }

        inputLockedItems.Remove(item);

        // A fallen gate has opened a zone, whose items may complete groups.
        if (item.itemConfig.Type is MergeItemType.gate or MergeItemType.dungeon)
            UpdateAllAutomergeGroups();
        ExecuteAutomergeForGroup(item.itemConfig);
        RetryWhenCalm();
    }

    /// <summary>Drops the lock of a view that is destroyed, without starting any merge.</summary>
    public void ForgetInputLock(MergeItemView item) => inputLockedItems.Remove(item);

    public override void OnItemCreated(MergeItemView item) => createdItems.Add(item);

    public override void OnItemMerged(MergeItemView item) => createdItems.Add(item);

    public override void OnItemMoved(MergeItemView? item) => RetryWhenCalm();

    public override void OnItemDestroyed(MergeItemView item)
    {
        automergeGroups.GetValueOrDefault(item.itemConfig)?.RemoveAll(group => group.Contains(item));
        createdItems.Remove(item);
    }

    public override void Dispose()
    {
        EventManager.TRANSITION_END -= OnTransitionEnd;
        EventManager.LOCATION_READY -= OnLocationReady;
        automergeEnabled = false;
    }

    public override void LateUpdate()
    {
        if (createdItems.Count == 0)
            return;
        UpdateGroupsOf(createdItems);
        createdItems.Clear();
    }

    private void OnLocationReady(ArgPass arg) => SetAutoMerge(true, fromCallback: true);

    private void OnTransitionEnd(ArgPass arg)
    {
        if (arg.transitionId == TransitionId.FromBattle)
            SetAutoMerge(true, fromCallback: true);
    }

    private void UpdateAllAutomergeGroups() => UpdateGroupsOf(MergeField.Items.Where(item => !item.itemConfig.IsStatic));

    private void UpdateGroupsOf(IEnumerable<MergeItemView> items)
    {
        if (!automergeEnabled)
            return;
        foreach (var item in items.DistinctBy(item => item.itemConfig))
            UpdateAutomergeGroup(item);
    }

    private void UpdateAutomergeGroup(MergeItemView newItem)
    {
        var row = newItem.itemConfig;
        if (MergeItemHelper.IsArtifact(row.Type) || MergeItemHelper.MergeResult(row) is null)
            return;
        var triples = ItemsWithId(row.Id).Chunk(ItemsMergeMechanic.GroupSize).Where(group => group.Length == ItemsMergeMechanic.GroupSize);
        automergeGroups[row] = [.. triples.Select(group => group.ToList())];
    }

    private void RetryWhenCalm()
    {
        if (automergeBotched && !InputLocked)
            ExecuteAutomergeForAllGroups();
    }

    private void ExecuteAutomergeForAllGroups()
    {
        if (!automergeEnabled)
            return;
        var rows = SweptSizes.SelectMany(size => automergeGroups.Keys.Where(row => row.Size == size)).ToList();
        if (rows.TrueForAll(ExecuteAutomergeForGroup))
            automergeBotched = false;
    }

    /// <summary>Merges the row's groups that are at rest; false at the first that finds no room.</summary>
    private bool ExecuteAutomergeForGroup(MergeItem itemConfig)
    {
        if (!automergeEnabled || !automergeGroups.TryGetValue(itemConfig, out var groups))
            return true;
        return groups.ToList().Where(group => group.None(item => item.IsInputLocked)).All(AutomergeItems);
    }

    private bool AutomergeItems(List<MergeItemView> group)
    {
        var merged = MergeField.ItemsMergeMechanic.MergeEqualItems(group, group[0].position, verbose: false) == ExecutionResult.Success;
        automergeBotched |= !merged;
        return merged;
    }
}
