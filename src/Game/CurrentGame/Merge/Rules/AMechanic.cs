namespace CurrentGame.Merge.Rules;

/// <summary>
/// A rule of the board. Every rule hears every hook; a use, a drop or an outline is offered to the rules in order until one answers.
/// </summary>
public abstract partial class AMechanic(MergeField mergeField)
{
    public enum ExecutionResult
    {
        /// <summary>The rule has handled the request.</summary>
        Success,

        /// <summary>The rule refuses, and no other is asked.</summary>
        Fail,

        /// <summary>Not this rule's business.</summary>
        Pass,
    }

    public MergeField MergeField => mergeField;

    public virtual void OnItemSelected(MergeItemView? item) { }

    public virtual void OnItemBeginDrag(MergeItemView item) { }

    public virtual void OnItemEndDrag(MergeItemView item) { }

    public virtual void OnItemCancelDrag(MergeItemView item) { }

    public virtual void OnItemCreated(MergeItemView item) { }

    /// <param name="item">What the merge produced.</param>
    public virtual void OnItemMerged(MergeItemView item) { }

    public virtual void OnItemMoved(MergeItemView? item) { }

    public virtual void OnItemDestroyed(MergeItemView item) { }

    public virtual ExecutionResult ExecuteItemUse(MergeItemView item) => ExecutionResult.Pass;

    /// <summary>Decides a drop. Success means that the rule has finished with the item; otherwise it is simply moved.</summary>
    public virtual ExecutionResult ExecuteItemMerge(MergeItemView item, Int2 positionTo) => ExecutionResult.Pass;

    /// <summary>Shows what a drop at this cell would do.</summary>
    public virtual ExecutionResult ExecuteDrawOutline(MergeItemView item, Int2 position) => ExecutionResult.Pass;

    /// <summary>May be called twice.</summary>
    public virtual void Dispose() { }

    public virtual void LateUpdate() { }
}
