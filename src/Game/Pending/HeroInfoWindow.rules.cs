/*
 * Lets other code ask the hero window to refresh its artifacts, without passing any.
 */
namespace CurrentGame.UI;

public partial class HeroInfoWindow : BaseWindow
{
    public void RefreshArtifacts() { }
}
