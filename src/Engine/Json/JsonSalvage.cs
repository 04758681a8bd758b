using System.Collections.Concurrent;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Engine.Json;

/// <summary>
/// Makes a document that one value of the wrong kind would keep <see cref="FullJson"/> from reading readable again, giving up
/// as little as it can. The document is walked against the shapes of its records: a member that cannot be read takes the
/// default that its record starts with, as if it had not been written, and an element of a list or an entry of a map that
/// cannot be read, or that would be left without a member it needs, is left out. What <see cref="JsonShape"/> finds counts as
/// unreadable here too. An entry is the smallest element of a list or of a map that holds the value, or a member of the
/// document itself: each loss names its entry, as it was stored before anything was mended.
/// </summary>
public static class JsonSalvage
{
    /// <summary>A value given up.</summary>
    /// <param name="Place">Where the value stood, as a path of members and indices.</param>
    /// <param name="Why">What it held, against what belongs there.</param>
    /// <param name="LeftOut">The value was an element or entry and is gone; otherwise its member took its default.</param>
    /// <param name="Entry">The place of the entry that held it.</param>
    /// <param name="Stored">That entry as it was stored, compact.</param>
    public sealed record Loss(string Place, string Why, bool LeftOut, string Entry, string Stored);

    private static readonly JsonSerializer Reader = JsonSerializer.Create(FullJson.NewSettings());

    /// <summary>The value each stored member of a record has when nothing is read into it, learnt once a type.</summary>
    private static readonly ConcurrentDictionary<Type, Dictionary<string, object?>> Defaults = new();

    /// <summary>Mends the tree in place, so that it reads as the given type.</summary>
    /// <returns>What was given up, in the order of the document.</returns>
    /// <exception cref="JsonException">The document as a whole is not of that type.</exception>
    public static IReadOnlyList<Loss> Mend(JToken tree, Type type)
    {
        var walk = new Walk();
        if (walk.Fault(tree, type, nullability: null, "", entry: null, depth: 0) is { } why)
            throw new JsonException($"The document {why}.");
        return walk.Finish();
    }

    private sealed class Walk
    {
        /// <summary>As deep as the reader lets a document go: a tree that passed it is never deeper.</summary>
        private const int Deepest = 128;

        private readonly List<(JToken Gone, string Place, string Why, bool LeftOut, JToken Entry, string EntryPlace)> faults = [];

        /// <summary>Writes down the entries as they were, and only then takes out what cannot be read.</summary>
        public IReadOnlyList<Loss> Finish()
        {
            var stored = new Dictionary<JToken, string>(ReferenceEqualityComparer.Instance);
            foreach (var fault in faults)
                stored.TryAdd(fault.Entry, fault.Entry.ToString(Formatting.None));
            foreach (var fault in faults)
                (fault.Gone.Parent is JProperty member ? member : fault.Gone).Remove();
            return [.. faults.Select(fault => new Loss(fault.Place, fault.Why, fault.LeftOut, fault.EntryPlace, stored[fault.Entry]))];
        }

        /// <param name="entry">The entry that holds the value, and its place; null at the top, whose members are entries.</param>
        /// <returns>Why the value cannot stand where it is, or null when it can, or was mended.</returns>
        public string? Fault(JToken token, Type type, NullabilityInfo? nullability, string place, (JToken Token, string Place)? entry, int depth)
        {
            if (depth > Deepest)
                return "is nested too deeply";
            if (token.Type is JTokenType.Null or JTokenType.Undefined)
                return NullFault(type, nullability);

            var contract = Reader.ContractResolver.ResolveContract(Nullable.GetUnderlyingType(type) ?? type);
            if (contract.Converter is not null)
                return Converted(token, type) ? null : $"holds {Shown(token)}, which is no {contract.UnderlyingType.Name}";
            return contract switch
            {
                JsonObjectContract record => token is JObject members ? RecordFault(members, record, place, entry, depth) : Holds(token, "a record"),
                JsonDictionaryContract map => token is JObject entries ? MapFault(entries, map, nullability, place, depth) : Holds(token, "a map"),
                JsonArrayContract list => token is JArray elements ? ListFault(elements, list, nullability, place, depth) : Holds(token, "a list"),
                _ => token is JValue value ? ValueFault(value, contract.UnderlyingType) : Holds(token, Expected(contract.UnderlyingType)),
            };
        }

        private string? RecordFault(JObject token, JsonObjectContract contract, string place, (JToken Token, string Place)? entry, int depth)
        {
            var defaults = DefaultsOf(contract);
            var read = new HashSet<JsonProperty>();
            foreach (var member in token.Properties().ToList())
            {
                if (contract.Properties.GetClosestMatchProperty(member.Name) is not { Ignored: false, Writable: true } property)
                    continue;
                var at = place.Length == 0 ? member.Name : $"{place}.{member.Name}";
                var holder = entry ?? (member.Value, at);
                var nullability = NullabilityOf(contract.UnderlyingType, property);
                if (Fault(member.Value, property.PropertyType!, nullability, at, holder, depth + 1) is not { } why)
                {
                    read.Add(property);
                    continue;
                }

                if (Unsound(defaults.GetValueOrDefault(property.UnderlyingName!), property, nullability))
                    return $"cannot do without its {member.Name}, which {why}";
                faults.Add((member.Value, at, why, false, holder.Token, holder.Place));
            }

            var missing = contract.Properties.FirstOrDefault(property => property is { Ignored: false, Writable: true } && !read.Contains(property)
                && Unsound(defaults.GetValueOrDefault(property.UnderlyingName!), property, NullabilityOf(contract.UnderlyingType, property)));
            return missing is null ? null : $"has no {missing.PropertyName}";
        }

        private string? MapFault(JObject token, JsonDictionaryContract contract, NullabilityInfo? nullability, string place, int depth)
        {
            var valueType = contract.DictionaryValueType ?? typeof(object);
            var valueNullability = nullability?.GenericTypeArguments.ElementAtOrDefault(1);
            foreach (var entry in token.Properties())
            {
                var at = $"{place}.{entry.Name}";
                if (Fault(entry.Value, valueType, valueNullability, at, (entry.Value, at), depth + 1) is { } why)
                    faults.Add((entry.Value, at, why, true, entry.Value, at));
            }

            return null;
        }

        private string? ListFault(JArray token, JsonArrayContract contract, NullabilityInfo? nullability, string place, int depth)
        {
            var elementType = contract.CollectionItemType ?? typeof(object);
            var elementNullability = nullability?.ElementType ?? nullability?.GenericTypeArguments.ElementAtOrDefault(0);
            for (var index = 0; index < token.Count; index++)
            {
                var element = token[index];
                var at = $"{place}[{index}]";
                if (Fault(element, elementType, elementNullability, at, (element, at), depth + 1) is { } why)
                    faults.Add((element, at, why, true, element, at));
            }

            return null;
        }

        private static string? NullFault(Type type, NullabilityInfo? nullability) =>
            Nullable.GetUnderlyingType(type) is not null || (!type.IsValueType && nullability is not { ReadState: NullabilityState.NotNull })
                ? null : $"holds null where {Expected(type)} belongs";

        /// <summary>The common values are judged at once; anything else as the reader would take it.</summary>
        private static string? ValueFault(JValue value, Type type)
        {
            type = Nullable.GetUnderlyingType(type) ?? type;
            var fits = (value.Type, Type.GetTypeCode(type)) switch
            {
                (JTokenType.String, TypeCode.String) or (JTokenType.Boolean, TypeCode.Boolean) => true,
                (JTokenType.Integer, TypeCode.Int32) when value.Value is long whole && !type.IsEnum => whole is >= int.MinValue and <= int.MaxValue,
                (JTokenType.Float, TypeCode.Single) when value.Value is double number => float.IsFinite((float)number),
                (JTokenType.Float, TypeCode.Double) when value.Value is double number => double.IsFinite(number),
                _ => ReadsAs(value, type),
            };
            return fits ? null : Holds(value, Expected(type));
        }

        private static bool ReadsAs(JValue value, Type type)
        {
            try
            {
                return value.ToObject(type, Reader) switch
                {
                    float number => float.IsFinite(number),
                    double number => double.IsFinite(number),
                    Enum choice => choice.GetType().IsDefined(typeof(FlagsAttribute), false) || Enum.IsDefined(choice.GetType(), choice),
                    var read => read is not null,
                };
            }
            catch (Exception exception) when (exception is JsonException or FormatException or OverflowException or InvalidCastException or ArgumentException)
            {
                return false;
            }
        }

        private static bool Converted(JToken token, Type type)
        {
            try
            {
                token.ToObject(type, Reader);
                return true;
            }
            catch (Exception exception) when (exception is JsonException or FormatException or OverflowException or InvalidCastException or ArgumentException)
            {
                return false;
            }
        }

        /// <summary>A member that would be null where it may not be, once it is not read, leaves its record unreadable.</summary>
        private static bool Unsound(object? fallback, JsonProperty property, NullabilityInfo? nullability) =>
            fallback is null && NullFault(property.PropertyType!, nullability) is not null;

        private static string Holds(JToken token, string expected) => $"holds {Shown(token)} where {expected} belongs";

        private static string Shown(JToken token) => token switch
        {
            JObject => "a record",
            JArray => "a list",
            _ when token.ToString(Formatting.None) is var text && text.Length > 40 => text[..40] + "...",
            _ => token.ToString(Formatting.None),
        };

        private static string Expected(Type type) => Type.GetTypeCode(Nullable.GetUnderlyingType(type) ?? type) switch
        {
            _ when type.IsEnum => $"one of the {type.Name} choices",
            TypeCode.Boolean => "true or false",
            TypeCode.String or TypeCode.Char => "a text",
            TypeCode.DateTime => "a time",
            TypeCode.Single or TypeCode.Double or TypeCode.Decimal => "a number",
            >= TypeCode.SByte and <= TypeCode.UInt64 => "a whole number",
            _ when type.IsAssignableTo(typeof(System.Collections.IDictionary)) => "a map",
            _ when type.IsAssignableTo(typeof(System.Collections.IList)) => "a list",
            _ => "a record",
        };
    }

    private static Dictionary<string, object?> DefaultsOf(JsonObjectContract contract) => Defaults.GetOrAdd(contract.UnderlyingType, _ =>
    {
        var record = contract.DefaultCreator?.Invoke()
            ?? contract.OverrideCreator?.Invoke(Blanks(contract))
            ?? contract.UnderlyingType.GetConstructors().FirstOrDefault(constructor => constructor.GetParameters().Length == contract.CreatorParameters.Count)
                ?.Invoke(Blanks(contract));
        return record is null ? [] : contract.Properties.Where(property => property.Readable)
            .ToDictionary(property => property.UnderlyingName!, property => property.ValueProvider!.GetValue(record));
    });

    /// <summary>What the reader hands a record's constructor for members that the document lacks.</summary>
    private static object?[] Blanks(JsonObjectContract contract) =>
        [.. contract.CreatorParameters.Select(parameter => parameter.PropertyType is { IsValueType: true } type ? Activator.CreateInstance(type) : null)];

    private static readonly ConcurrentDictionary<(Type, string), NullabilityInfo?> Nullabilities = new();

    private static NullabilityInfo? NullabilityOf(Type record, JsonProperty property) => Nullabilities.GetOrAdd((record, property.UnderlyingName!), key =>
    {
        var context = new NullabilityInfoContext();
        for (var declaring = key.Item1; declaring != null; declaring = declaring.BaseType)
        {
            switch (declaring.GetMember(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).FirstOrDefault())
            {
                case FieldInfo field:
                    return context.Create(field);
                case PropertyInfo member:
                    return context.Create(member);
            }
        }

        return null;
    });
}
