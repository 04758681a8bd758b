/*
 * Copies an object by writing it to JSON and reading it back with the same settings. The nested
 * resolver shapes both directions: it lists fields instead of properties and supplies blank
 * instances to fill. Names written on the way out must therefore match those expected on the way
 * in.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Common.Utils;

/// <summary>Deep copies of plain objects, private state included. The source must be free of cycles.</summary>
public static class Cloner
{
    /// <summary>
    /// Date parsing is off so that text that looks like a date stays text, even in a field typed as
    /// object.
    /// </summary>
    private static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new ContractResolver(),
        DateParseHandling = DateParseHandling.None,
    };

    public static T Clone<T>(T source) =>
        source is null ? source : JsonConvert.DeserializeObject<T>(JsonConvert.SerializeObject(source, Settings), Settings)!;

    /// <summary>Sees an object as its fields, which hold the state of its properties too, and runs no constructor.</summary>
    private sealed class ContractResolver : DefaultContractResolver
    {
        private const BindingFlags OwnFields =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        protected override JsonObjectContract CreateObjectContract(Type objectType)
        {
            var contract = base.CreateObjectContract(objectType);
            // The instance starts with zeroed fields and no initializer runs; the values come from
            // the JSON alone.
            contract.DefaultCreator = () => RuntimeHelpers.GetUninitializedObject(contract.CreatedType);
            // Marks the creator as public, so the serializer uses it even where the type's own
            // parameterless constructor is private.
            contract.DefaultCreatorNonPublic = false;
            return contract;
        }

        protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization)
        {
            List<JsonProperty> members = [];
            // Reflection on a derived type leaves out the private fields of its bases, so each
            // level is asked for its own.
            for (var level = type; level != null; level = level.BaseType)
                members.AddRange(level.GetFields(OwnFields).Select(Describe));
            return members;
        }

        /// <summary>
        /// The declaring type's name in front keeps equally named private fields of a base and a
        /// derived class apart.
        /// </summary>
        private static JsonProperty Describe(FieldInfo field) => new()
        {
            PropertyName = $"{field.DeclaringType!.Name}.{field.Name}",
            PropertyType = field.FieldType,
            ValueProvider = new ReflectionValueProvider(field),
            Readable = true,
            Writable = true,
        };
    }
}
