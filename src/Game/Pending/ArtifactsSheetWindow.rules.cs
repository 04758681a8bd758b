/*
 * SetData has an empty body and leaves the window's content unchanged.
 */
namespace CurrentGame.UI;

public partial class ArtifactsSheetWindow : BaseWindow
{
    public void SetData() { }
}
