/*
 * Gives access to the current run through a static instance, which must be assigned before use;
 * curRun may be null. GetData returns without calling either callback.
 */
namespace CurrentGame.Online;

public partial class APveManager : Component
{
    public static APveManager instance = null!;
    public AllPveRuns? curRun;
    public void SaveRun() { }
    public void ResetPve(string locationId) { }
    public void SetCurrentLoc(string locationId) { }
    public void GetData(string btl, Action<UnoTeam, string> findBattle, Action<string?> noBattle, int bgOver) { }
}
