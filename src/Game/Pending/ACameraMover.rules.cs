/*
 * Centring and both zoom-outs accept a point and move nothing.
 */
namespace CurrentGame.Merge;

public partial class ACameraMover
{
    public void CenterCamera(Vector3 center) { }
    public void ZoomOutGate(Vector3 center) { }
    public void ZoomOutDungeon(Vector3 center) { }
}
