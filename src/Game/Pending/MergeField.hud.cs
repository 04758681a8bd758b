/*
 * Gives the merge field three mechanics, null until assigned, and a UseItem that accepts a null
 * item.
 */
namespace CurrentGame.Merge;

public partial class MergeField
{
    public AutomergeMechanic AutomergeMechanic = null!;
    public HeroEquipMechanic HeroEquipMechanic = null!;
    public TrashChestMechanic TrashChestMechanic = null!;
    public void UseItem(MergeItemView? item, bool inputLocked) { }
}
