using Common.Items;

namespace Common.Tooltips;

/// <summary>An item view that has a tooltip while the pointer rests on it.</summary>
public class ItemTooltipTarget : AItemView, IHoverable
{
    public ItemModel? Item => model;

    public virtual void OnPointerEnter(PointerEvent e) => TooltipsController.Instance.OnItemEnter(this);

    public virtual void OnPointerExit(PointerEvent e) => TooltipsController.Instance.OnItemExit(this);
}
