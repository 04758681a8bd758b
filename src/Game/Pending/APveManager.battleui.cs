/*
 * Holds the lives and wins counters as plain fields, starting at zero.
 */
namespace CurrentGame.Online;

public partial class APveManager
{
    public int DISPLAY_LIVES, MAX_LIVES, DISPLAY_WINS, WINS_REQUIRED;
}
