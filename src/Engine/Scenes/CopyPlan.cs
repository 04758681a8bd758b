using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Scenes;

/// <summary>What copying does with the values of one type, worked out once.</summary>
internal sealed class CopyPlan
{
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, CopyPlan> Plans = [];

    private CopyPlan(Type type)
    {
        IsShared = IsSharedType(type);
        IsClosure = type.IsDefined(typeof(CompilerGeneratedAttribute));
        List<Field> fields = [];
        for (var level = type; !IsShared && level is not null && level != typeof(Component); level = level.BaseType)
            fields.AddRange(level.GetFields(OwnFields).Select(field => new Field(field, TreatmentOf(field))));
        Fields = [.. fields];
    }

    public enum Treatment
    {
        /// <summary>The copy gets the same value.</summary>
        Assign,

        /// <summary>The copy gets a copy of the value.</summary>
        Follow,

        /// <summary>Followed from a template, where it was declared; skipped from a live object, where it is a run-time listener.</summary>
        Listener,

        Skip,
    }

    public bool IsShared { get; }

    public bool IsClosure { get; }

    public Field[] Fields { get; }

    public static CopyPlan For(Type type) => Plans.TryGetValue(type, out var plan) ? plan : Plans[type] = new CopyPlan(type);

    private static Treatment TreatmentOf(FieldInfo field)
    {
        var type = field.FieldType;
        if (field.IsDefined(typeof(NotCopiedAttribute)) || type.IsDefined(typeof(NotCopiedAttribute)) || IsForeignResource(type))
            return Treatment.Skip;
        if (field.IsDefined(typeof(SharedAttribute)))
            return Treatment.Assign;
        if (type.IsSubclassOf(typeof(Delegate)))
            return field.IsDefined(typeof(BindingAttribute)) ? Treatment.Follow : Treatment.Listener;
        return (type.IsValueType || type.IsSealed) && IsSharedType(type) ? Treatment.Assign : Treatment.Follow;
    }

    private static bool IsSharedType(Type type)
    {
        if (type.IsValueType)
            return type.IsPrimitive || type.IsEnum || type.GetFields(OwnFields).All(field => HoldsNoRecord(field.FieldType));
        if (type.IsArray || type.IsSubclassOf(typeof(Delegate)))
            return false;
        return type.IsDefined(typeof(SharedAttribute)) || (IsForeign(type) && !IsCollection(type));
    }

    private static bool HoldsNoRecord(Type type) => type == typeof(string) || (type.IsValueType && IsSharedType(type));

    private static bool IsCollection(Type type) =>
        type.Namespace == "System.Collections.Generic" && type.IsAssignableTo(typeof(System.Collections.IEnumerable));

    private static bool IsForeignResource(Type type) => IsForeign(type) && type.IsAssignableTo(typeof(IDisposable));

    private static bool IsForeign(Type type) => type.Namespace?.Split('.')[0] is "System" or "SkiaSharp" or "Svg" or "R3" or "Newtonsoft";

    public readonly record struct Field(FieldInfo Info, Treatment Treatment);
}

/// <summary>Marks a delegate that templates declare, and that therefore survives the copying of a live object too.</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class BindingAttribute : Attribute;
