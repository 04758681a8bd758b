namespace Common.Extensions;

/// <summary>Re-parenting in one expression.</summary>
public static class SceneObjectExtensions
{
    /// <summary>The object stays where it is in the world.</summary>
    public static SceneObject WithParent(this SceneObject sceneObject, SceneObject? parent)
    {
        sceneObject.SetParent(parent, keepWorldPlacement: true);
        return sceneObject;
    }
}
