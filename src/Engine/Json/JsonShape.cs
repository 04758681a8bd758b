using System.Collections;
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

    private static readonly NullabilityInfoContext Nullability = new();

    /// <returns>Where the first fault lies and what it is, or null for a sound document.</returns>
    public static string? FindFault(object document) => Fault(document, "", depth: 0);

    private static string? Fault(object record, string path, int depth)
    {
        if (depth > DeepestRecord)
            return $"{path} is nested too deeply";
        if (MemberResolver.Instance.ResolveContract(record.GetType()) is not JsonObjectContract contract)
            return null;

        foreach (var property in contract.Properties.Where(property => !property.Ignored && property.Readable))
        {
            var value = property.ValueProvider!.GetValue(record);
            var nullability = NullabilityOf(record.GetType(), property.UnderlyingName!);
            if (ValueFault(value, nullability, $"{path}.{property.PropertyName}", depth) is { } fault)
                return fault;
        }

        return null;
    }

    private static string? ValueFault(object? value, NullabilityInfo? nullability, string path, int depth) => value switch
    {
        null when nullability is { ReadState: NullabilityState.NotNull } => $"{path} is missing",
        null or string or bool or DateTime => null,
        float number when !float.IsFinite(number) => $"{path} is not a number",
        double number when !double.IsFinite(number) => $"{path} is not a number",
        Enum choice when !choice.GetType().IsDefined(typeof(FlagsAttribute), false) && !Enum.IsDefined(choice.GetType(), choice) =>
            $"{path} has no such choice: {choice}",
        IDictionary map => EntriesFault(map, nullability?.GenericTypeArguments.ElementAtOrDefault(1), path, depth),
        IList list => ItemsFault(list, nullability?.ElementType ?? nullability?.GenericTypeArguments.ElementAtOrDefault(0), path, depth),
        _ when value.GetType().IsPrimitive || value.GetType().IsEnum => null,
        _ => Fault(value, path, depth + 1),
    };

    private static string? ItemsFault(IEnumerable items, NullabilityInfo? nullability, string path, int depth)
    {
        var index = 0;
        foreach (var item in items)
        {
            if (ValueFault(item, nullability, $"{path}[{index++}]", depth + 1) is { } fault)
                return fault;
        }

        return null;
    }

    private static string? EntriesFault(IDictionary map, NullabilityInfo? nullability, string path, int depth)
    {
        foreach (DictionaryEntry entry in map)
        {
            if (ValueFault(entry.Value, nullability, $"{path}.{entry.Key}", depth + 1) is { } fault)
                return fault;
        }

        return null;
    }

    private static NullabilityInfo? NullabilityOf(Type type, string memberName)
    {
        for (var declaring = type; declaring != null; declaring = declaring.BaseType)
        {
            var member = declaring.GetMember(memberName, Instance | BindingFlags.DeclaredOnly).FirstOrDefault();
            switch (member)
            {
                case FieldInfo field:
                    return Nullability.Create(field);
                case PropertyInfo property:
                    return Nullability.Create(property);
            }
        }

        return null;
    }
}
