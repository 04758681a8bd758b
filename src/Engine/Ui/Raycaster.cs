namespace Engine.Ui;

/// <summary>Tells what lies under a screen point within its own subtree, whatever else may cover that.</summary>
public sealed class Raycaster : Component
{
    /// <summary>Every object that takes the pointer there, top first.</summary>
    public List<SceneObject> Cast(Vector2 screenPoint)
    {
        List<SceneObject> hits = [];
        UiLayer.CastAll(screenPoint, hits);
        hits.RemoveAll(hit => !hit.IsWithin(Owner));
        return hits;
    }
}
