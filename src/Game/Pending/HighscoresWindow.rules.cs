/*
 * Gives the highscores window a SetData that takes no arguments, so callers supply no scores.
 */
namespace CurrentGame.UI;

public partial class HighscoresWindow : BaseWindow
{
    public void SetData() { }
}
