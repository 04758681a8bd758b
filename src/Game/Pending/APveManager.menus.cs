/*
 * SavePveBattles has an empty body and writes nothing.
 */
namespace CurrentGame.Online;

public partial class APveManager
{
    public void SavePveBattles() { }
}
