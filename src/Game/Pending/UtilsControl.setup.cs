/*
 * Provides visual helpers for the battle: camera zoom, arrows, turning objects and dropping loot.
 */
namespace BattleSystem.Presentation;

public sealed partial class UtilsControl
{
    /// <summary>
    /// An iterator that ends on its first step without yielding a wait, so a caller looping over it
    /// continues at once.
    /// </summary>
    public IEnumerator<Wait> CameraZoom(Camera cam) { yield break; }
    /// <summary>
    /// Returns a new object on each call, which the caller then holds; both callbacks take a
    /// position.
    /// </summary>
    public SceneObject CreateArrow(Vector3 pos1, Vector3 pos2, bool followMouse, Action<Vector3> onReleased, float scale, Action<Vector3> eachMa) => new();
    public void AngleEachFrame(SceneObject who, Vector3 pos) { }
    public void AngleReleased(SceneObject who) { }
    public void DroppyLoot(SceneObject who, string setName, Action<List<Itemo>> addItems) { }
}
