using Common.Items;
using Common.ThingsInput;

namespace Common.Tooltips;

/// <summary>Keeps one tooltip beside the item that the pointer entered first, until it leaves or a drag begins.</summary>
public sealed class TooltipsController : Component
{
    public static TooltipsController Instance = null!;

    public EquipmentTooltip equipmentTooltipPrefab = null!;
    public SceneObject? skillTooltipPrefab;

    /// <summary>Covers the screen. Tooltips are anchored at its lower left corner.</summary>
    public UiRect canvasContainer = null!;

    private readonly List<ItemTooltipTarget> hoveredItems = [];
    private SceneObject? tooltip;
    private ItemTooltipTarget? currentItem;
    private float timer;

    public void OnItemEnter(ItemTooltipTarget target)
    {
        if (!ThingsInputController.Instance.IsDragging && !hoveredItems.Contains(target))
            hoveredItems.Add(target);
    }

    public void OnItemExit(ItemTooltipTarget target) => hoveredItems.Remove(target);

    public void OnThingBeginDrag(IThingInfo thing) => hoveredItems.Clear();

    public SceneObject ShowEquipmentTooltip(ItemModel model, SceneObject item)
    {
        var shown = equipmentTooltipPrefab.Copy(canvasContainer.Owner);
        shown.SetData(model);
        ShowTooltip(shown.Owner, item);
        return shown.Owner;
    }

    public void ShowTooltip(SceneObject shown, SceneObject item)
    {
        shown.SetParent(canvasContainer.Owner, keepWorldPlacement: true);
        PositionTooltip(shown.Require<UiRect>(), item.Require<UiRect>());
    }

    /// <summary>To the item's right if it fits, else to its left; tops aligned, unless that would leave the screen.</summary>
    public void PositionTooltip(UiRect area, UiRect item)
    {
        var toLayer = canvasContainer.Rect.Size / Screen.Size;
        var (lowerLeft, upperRight) = (item.ScreenRect.Min * toLayer, item.ScreenRect.Max * toLayer);
        var left = upperRight.X + area.Width <= canvasContainer.Width ? upperRight.X : lowerLeft.X - area.Width;
        var bottom = MathF.Max(0, upperRight.Y - area.Height);
        area.AnchoredPosition = new Vector2(left, bottom) + area.Rect.Size * area.Pivot;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart() => ThingsInputController.Instance.SlotBeginDrag += OnThingBeginDrag;

    protected override void OnDestroy() => ThingsInputController.Instance.SlotBeginDrag -= OnThingBeginDrag;

    protected override void OnUpdate()
    {
        // A stash rebuilds its slots on every change, and a destroyed target reports no exit.
        hoveredItems.RemoveAll(static target => !target.Exists());
        if (hoveredItems.Count == 0)
        {
            CloseTooltip();
            timer = 0;
            return;
        }

        timer += Time.Delta;
        if (timer > 0)
            Follow(hoveredItems[0]);
    }

    private void Follow(ItemTooltipTarget target)
    {
        if (target != currentItem)
        {
            currentItem = target;
            CloseTooltip();
        }

        if (!tooltip.Exists() && target.Item is { type: ItemType.Equipment } item)
            tooltip = ShowEquipmentTooltip(item, target.Owner);
    }

    private void CloseTooltip()
    {
        if (tooltip.Exists())
            tooltip.Destroy();
        tooltip = null;
    }
}
