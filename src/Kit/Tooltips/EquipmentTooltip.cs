using Common.Equipment;
using Common.Items;
using Common.Stats;

namespace Common.Tooltips;

/// <summary>The parts of an equipment tooltip. It only clears them: filling is up to the game that uses it.</summary>
public sealed class EquipmentTooltip : Component
{
    public EquipmentIconView equipmentIconPrefab = null!;
    public SceneObject iconContainer = null!;
    public Label nameText = null!;
    public StatsView statsView = null!;
    public EquipmentIconView? equipmentIconView;

    public void SetData(ItemModel equipmentItemModel)
    {
        equipmentIconView?.Owner.Destroy();
        equipmentIconView = null;
    }
}
