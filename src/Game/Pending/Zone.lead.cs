/*
 * Gives the scene a zone component with an index and a lock state, locked by default.
 */
namespace CurrentGame.Merge;

public partial class Zone : Component
{
    public int index;
    public bool unlocked;
}
