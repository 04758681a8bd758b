/*
 * SetCustomParams has an empty body, so calling it alters no parameter.
 */
namespace CurrentGame.Online;

public partial class ArenaManager
{
    public void SetCustomParams() { }
}
