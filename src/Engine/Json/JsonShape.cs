using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Engine.Json;

/// <summary>
/// Finds what a document read by <see cref="FullJson"/> holds that its types do not allow, although the reader let it through:
/// a null where the member is not declared nullable, an enumeration value that has no name, a number that is not finite.
/// </summary>
public static class JsonShape
{
    private const int DeepestRecord = 32;
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>What each type's stored members are, learnt once: a save holds thousands of records of a handful of types.</summary>
    private static readonly ConcurrentDictionary<Type, Member[]> MembersByType = new();

    private static readonly ConcurrentDictionary<Type, bool> FlagTypes = new();

    /// <returns>Where the first fault lies and what it is, or null for a sound document.</returns>
    public static string? FindFault(object document) => Fault(document, depth: 0);

    // A fault is built from the inside out, each level putting its own step of the path in front, so that a sound document,
    // the usual case, costs no text at all.
    private static string? Fault(object record, int depth)
    {
        if (depth > DeepestRecord)
            return " is nested too deeply";

        foreach (var member in MembersOf(record.GetType()))
        {
            if (ValueFault(member.Read(record), member.Nullability, depth) is { } fault)
                return member.Step + fault;
        }

        return null;
    }

    private static string? ValueFault(object? value, NullabilityInfo? nullability, int depth) => value switch
    {
        null when nullability is { ReadState: NullabilityState.NotNull } => " is missing",
        null or string or bool or DateTime => null,
        float number when !float.IsFinite(number) => " is not a number",
        double number when !double.IsFinite(number) => " is not a number",
        Enum choice when !IsFlags(choice.GetType()) && !Enum.IsDefined(choice.GetType(), choice) => $" has no such choice: {choice}",
        IDictionary map => EntriesFault(map, nullability?.GenericTypeArguments.ElementAtOrDefault(1), depth),
        IList list => ItemsFault(list, nullability?.ElementType ?? nullability?.GenericTypeArguments.ElementAtOrDefault(0), depth),
        _ when value.GetType().IsPrimitive || value.GetType().IsEnum => null,
        _ => Fault(value, depth + 1),
    };

    private static string? ItemsFault(IList items, NullabilityInfo? nullability, int depth)
    {
        for (var index = 0; index < items.Count; index++)
        {
            if (ValueFault(items[index], nullability, depth + 1) is { } fault)
                return $"[{index}]{fault}";
        }

        return null;
    }

    private static string? EntriesFault(IDictionary map, NullabilityInfo? nullability, int depth)
    {
        foreach (DictionaryEntry entry in map)
        {
            if (ValueFault(entry.Value, nullability, depth + 1) is { } fault)
                return $".{entry.Key}{fault}";
        }

        return null;
    }

    private static bool IsFlags(Type type) => FlagTypes.GetOrAdd(type, static enumType => enumType.IsDefined(typeof(FlagsAttribute), false));

    private static Member[] MembersOf(Type type) => MembersByType.GetOrAdd(type, static recordType =>
    {
        if (MemberResolver.Instance.ResolveContract(recordType) is not JsonObjectContract contract)
            return [];

        // The context caches what it reads and is not safe for two threads at once, so each type learns with its own.
        var context = new NullabilityInfoContext();
        return
        [
            .. contract.Properties
                .Where(property => property is { Ignored: false, Readable: true } && CanFault(property.PropertyType!))
                .Select(property => new Member(
                    "." + property.PropertyName, property.ValueProvider!, NullabilityOf(context, recordType, property.UnderlyingName!))),
        ];
    });

    /// <summary>A whole number, a flag or a time is sound whatever it holds.</summary>
    private static bool CanFault(Type type) =>
        !type.IsValueType || type.IsEnum || type == typeof(float) || type == typeof(double) || Nullable.GetUnderlyingType(type) != null
        || !(type.IsPrimitive || type == typeof(DateTime) || type == typeof(decimal));

    private static NullabilityInfo? NullabilityOf(NullabilityInfoContext context, Type type, string memberName)
    {
        for (var declaring = type; declaring != null; declaring = declaring.BaseType)
        {
            var member = declaring.GetMember(memberName, Instance | BindingFlags.DeclaredOnly).FirstOrDefault();
            switch (member)
            {
                case FieldInfo field:
                    return context.Create(field);
                case PropertyInfo property:
                    return context.Create(property);
            }
        }

        return null;
    }

    private sealed record Member(string Step, IValueProvider Provider, NullabilityInfo? Nullability)
    {
        public object? Read(object record) => Provider.GetValue(record);
    }
}
