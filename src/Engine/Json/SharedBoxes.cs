using System.Reflection;
using System.Reflection.Emit;
using Newtonsoft.Json.Serialization;

namespace Engine.Json;

/// <summary>
/// Reads flags and small whole numbers for the writer without boxing each one anew. The save holds thousands of them (every
/// cell of every item has two) and is written every few seconds, so that even an idle board would otherwise make garbage.
/// </summary>
internal static class SharedBoxes
{
    private const int Smallest = -256;
    private const int Largest = 1023;

    private static readonly object True = true;
    private static readonly object False = false;
    private static readonly object?[] Numbers = new object?[Largest - Smallest + 1];

    /// <returns>A reader that hands out shared boxes, or the given one for a member of any other type.</returns>
    public static IValueProvider Reader(MemberInfo member, IValueProvider fallback) => member switch
    {
        FieldInfo field => Reader(field.FieldType, field, fallback),
        PropertyInfo { GetMethod: { } getter } property => Reader(property.PropertyType, getter, fallback),
        _ => fallback,
    };

    private static IValueProvider Reader(Type type, MemberInfo member, IValueProvider fallback) =>
        type == typeof(bool) ? new Provider<bool>(fallback, Read<bool>(member), Box)
        : type == typeof(int) ? new Provider<int>(fallback, Read<int>(member), Box)
        : fallback;

    private static object Box(bool value) => value ? True : False;

    /// <summary>Any thread may ask; two that box the same number at once only make one box too many.</summary>
    private static object Box(int value) =>
        value is < Smallest or > Largest ? value : Numbers[value - Smallest] ??= value;

    /// <param name="member">A field, or a property's getter.</param>
    private static Func<object, T> Read<T>(MemberInfo member)
    {
        var owner = member.DeclaringType!;
        var method = new DynamicMethod($"Read{member.Name}", typeof(T), [typeof(object)], owner.Module, skipVisibility: true);
        var code = method.GetILGenerator();
        code.Emit(OpCodes.Ldarg_0);
        code.Emit(owner.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, owner);
        if (member is FieldInfo field)
            code.Emit(OpCodes.Ldfld, field);
        else
            code.Emit(owner.IsValueType ? OpCodes.Call : OpCodes.Callvirt, (MethodInfo)member);
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<object, T>>();
    }

    private sealed class Provider<T>(IValueProvider fallback, Func<object, T> read, Func<T, object> box) : IValueProvider
    {
        public object? GetValue(object target) => box(read(target));

        public void SetValue(object target, object? value) => fallback.SetValue(target, value);
    }
}
