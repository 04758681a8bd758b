/*
 * Extends the merge item's view with its model, its cells and its animations. The model starts
 * null and must be assigned, while the consumable configuration may stay null. The animation calls
 * return no handle, so a caller cannot wait on them through a result.
 */
namespace CurrentGame.Merge;

public partial class MergeItemView
{
    public MergeItemModel model = null!;
    public GameData.Consumable? consumableConfig;
    public GameData.ShopType shopType;
    public bool IsInputLocked;
    /// <summary>
    /// Read from the configuration each time, so it follows a change of itemConfig and throws a
    /// null reference while that is unset.
    /// </summary>
    public string id => itemConfig.Id;
    public Vector3 CenterPosition => default;
    public List<Int2> GetCells(bool ignoreHeight) => [];
    /// <summary>
    /// Takes the cell to start from, so a position can be asked about without moving the item; the
    /// other overload takes none.
    /// </summary>
    public List<Int2> GetCells(Int2 at, bool ignoreHeight) => [];
    public void ApplyPosition(bool acceptNullCell) { }
    public void UpdateBeam() { }
    public void SetBeam(bool active, int beam) { }
    public void ShowPriceLabel(MergeItemView item) { }
    public void HidePriceLabel() { }
    public void AnimationAppear(float delay, bool blockInput) { }
    public void AnimationDisappear() { }
    public void AnimationAppearFrom(MergeItemView item, float delay) { }
    public void AnimationMergeInto(MergeItemView item) { }
    public void AnimationMergeFrom() { }
    public void AnimationEquipOnHero(MergeItemView item, bool blockInput) { }
    public void AnimationArm(bool blockInput) { }
    public void AnimationDisarm(float delay) { }
    public void AnimationConsume() { }
    /// <summary>
    /// The callback is optional: null is a valid argument.
    /// </summary>
    public void AnimationDialogRead(Action? onEnd) { }
    public void AnimationDisassemble() { }
    public void AnimationChestDispatch() { }
    public void AnimationChestDispatchAndDisappear() { }
    public void AnimationGateDestroy() { }
    public void AnimationDungeonDestroy() { }
}
