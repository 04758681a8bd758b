/*
 * Fills the perk panel from a location model passed in by the caller.
 */
namespace CurrentGame.UI;

public partial class PerkListPanel : Component
{
    public void SetData(LocationModel model) { }
}
