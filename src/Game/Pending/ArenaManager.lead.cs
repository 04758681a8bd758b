/*
 * Holds the run, its battles and the ranks behind a static instance that must be assigned before
 * use. The run and battles may be null, and GetData calls neither callback.
 */
namespace CurrentGame.Online;

public partial class ArenaManager : Component
{
    public static ArenaManager instance = null!;
    public UnoRun? curRun;
    public UnoBattles? runBattles;
    public int oldRank, newRank, DISPLAY_WINS;
    public void SaveRun() { }
    public void ResetArena(bool first) { }
    public void GetData(string btl, Action<UnoTeam, int, string> findBattle, Action<int, string> noBattle) { }
}
