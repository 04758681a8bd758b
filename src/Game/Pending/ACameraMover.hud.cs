/*
 * SetZoom has an empty body, so it leaves the zoom unchanged.
 */
namespace CurrentGame.Merge;

public partial class ACameraMover
{
    public void SetZoom(int level, bool instant) { }
}
