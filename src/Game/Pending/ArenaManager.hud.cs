/*
 * MAX_RANK is static and writable, and starts at zero.
 */
namespace CurrentGame.Online;

public partial class ArenaManager
{
    public static int MAX_RANK;
}
