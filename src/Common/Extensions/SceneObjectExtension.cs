using System.Reflection;

namespace Common.Extensions;

/// <summary>Components made as copies of others.</summary>
public static class SceneObjectExtension
{
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Adds a component that shares its lists and records with <paramref name="toAdd"/>.</summary>
    public static T AttachCopy<T>(this SceneObject sceneObject, T toAdd) where T : Component, new() =>
        sceneObject.Add<T>().GetCopyOf(toAdd)!;

    /// <summary>Copies, shallowly, what the type itself declares. Gives null unless both have exactly the same type.</summary>
    public static T? GetCopyOf<T>(this Component comp, T other) where T : Component
    {
        var type = comp.GetType();
        if (type != other.GetType())
            return null;

        foreach (var property in type.GetProperties(OwnMembers))
        {
            if (property.CanRead && property.CanWrite && property.GetIndexParameters().Length == 0)
                CopyProperty(property, other, comp);
        }

        foreach (var field in type.GetFields(OwnMembers))
            field.SetValue(comp, field.GetValue(other));
        return (T)comp;
    }

    private static void CopyProperty(PropertyInfo property, Component from, Component to)
    {
        try
        {
            property.SetValue(to, property.GetValue(from));
        }
        catch (TargetInvocationException)
        {
            // A setter may need fields that are not filled yet. Those are copied next, and bring the value along.
        }
    }
}
