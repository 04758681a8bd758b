/*
 * Keeps counters, the opponent's nullable texts and the arena flag as plain mutable fields.
 */
namespace CurrentGame.Online;

public partial class ArenaManager
{
    public int DISPLAY_LIVES, MAX_LIVES, WINS_REQUIRED;
    public string? btlOp, btlAva;
    public bool arenaMode;
}
