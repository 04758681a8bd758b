/*
 * Holds a merge item's configuration, uid and cell; the hero configuration is optional and may be
 * null.
 */
namespace CurrentGame.Merge;

public partial class MergeItemView : Component
{
    public GameData.MergeItem itemConfig = null!;
    public GameData.Hero? heroConfig;
    public int itemUid;
    public Int2 position;
}
