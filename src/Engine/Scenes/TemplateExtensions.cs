namespace Engine.Scenes;

/// <summary>Lets a template set an object's properties in the middle of a nested initializer, and copy by way of a component.</summary>
public static class TemplateExtensions
{
    public static SceneObject At(this SceneObject target, float x, float y, float z = 0f)
    {
        target.LocalPosition = new Vector3(x, y, z);
        return target;
    }

    public static SceneObject Scaled(this SceneObject target, float scale) => target.Scaled(scale, scale);

    public static SceneObject Scaled(this SceneObject target, float x, float y)
    {
        target.LocalScale = new Vector3(x, y, 1f);
        return target;
    }

    public static SceneObject Tagged(this SceneObject target, string tag)
    {
        target.Tag = tag;
        return target;
    }

    /// <summary>Starts switched off.</summary>
    public static SceneObject Off(this SceneObject target)
    {
        target.Active = false;
        return target;
    }

    /// <summary>Copies the component's object, and gives the component's counterpart on the copy.</summary>
    public static T Copy<T>(this T component, SceneObject? parent = null, Vector3? position = null) where T : Component
    {
        var place = component.Owner.GetAll<T>().IndexOf(component);
        return component.Owner.Copy(parent, position).GetAll<T>()[place];
    }
}
