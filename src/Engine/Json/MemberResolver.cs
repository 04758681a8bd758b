using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Engine.Json;

/// <summary>Writes vectors and colours as {"x":1,"y":2}, and keeps the scene, assets and listeners out of every document.</summary>
internal sealed class MemberResolver : DefaultContractResolver
{
    public static MemberResolver Instance { get; } = new();

    public static bool IsMaths(Type type) => type is { IsValueType: true, Namespace: "System.Numerics" or "Engine.Maths" };

    public static bool HasTextForm(Type type) =>
        !type.IsAssignableTo(typeof(Delegate)) && !type.IsAssignableTo(typeof(Destroyable))
        && (type.IsValueType || type.Assembly != typeof(Destroyable).Assembly || type.IsArray)
        && (type.IsArray ? HasTextForm(type.GetElementType()!) : type.GenericTypeArguments.All(HasTextForm));

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        property.Ignored |= !HasTextForm(property.PropertyType!);
        property.ValueProvider = SharedBoxes.Reader(member, property.ValueProvider!);
        if (IsMaths(member.DeclaringType!))
        {
            property.PropertyName = member.Name.ToLowerInvariant();
            property.Ignored |= !property.Writable;
        }

        // A stored list takes the place of the one that the record starts with, instead of being appended to it.
        if (property.Writable)
            property.ObjectCreationHandling ??= ObjectCreationHandling.Replace;
        return property;
    }
}
