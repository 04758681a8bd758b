/*
 * SetHidden ignores both its value and its key.
 */
namespace CurrentGame.UI;

public partial class ArenaUI
{
    public void SetHidden(bool value, int key) { }
}
