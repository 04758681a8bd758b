/*
 * Picks the fields that take part in storing and copying records, and reads and sets them by
 * reflection. Of caches one array per type, which callers share and must not change. Get and Set
 * together keep null out of texts and lists not declared nullable: Get supplies an empty value,
 * and Set falls back on Get when handed null.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Newtonsoft.Json;

namespace Engine.Json;

/// <summary>A field that <see cref="SimpleJson"/> stores.</summary>
internal sealed class StoredField(FieldInfo info)
{
    private static readonly ConcurrentDictionary<Type, StoredField[]> ByType = new();

    private readonly bool nullable = new NullabilityInfoContext().Create(info).ReadState == NullabilityState.Nullable;

    public string Name => info.Name;

    public Type Type => info.FieldType;

    public bool HasTextForm { get; } = MemberResolver.HasTextForm(info.FieldType);

    public bool IsShared { get; } = info.IsDefined(typeof(SharedAttribute));

    public static StoredField[] Of(Type record) => ByType.GetOrAdd(record, static type =>
        [.. type.GetFields(BindingFlags.Instance | BindingFlags.Public).Where(IsStored).Select(field => new StoredField(field))]);

    /// <summary>
    /// Reaches a private parameterless constructor too; a class without any parameterless one makes
    /// this throw.
    /// </summary>
    public static object NewRecord(Type type) => Activator.CreateInstance(type, nonPublic: true)!;

    public object? Get(object record) => info.GetValue(record) ?? Blank();

    /// <summary>A field that cannot be null answers a null by keeping what it has.</summary>
    public void Set(object record, object? value) => info.SetValue(record, value ?? (nullable || !HasTextForm ? null : Get(record)));

    private static bool IsStored(FieldInfo field) =>
        !field.IsInitOnly && !field.IsDefined(typeof(NonSerializedAttribute)) && !field.IsDefined(typeof(JsonIgnoreAttribute))
        && !field.FieldType.IsAssignableTo(typeof(Delegate)) && !IsOtherCollection(field.FieldType);

    /// <summary>
    /// Maps, sets and multidimensional arrays count as other collections and are dropped, while
    /// one-dimensional arrays and List pass.
    /// </summary>
    private static bool IsOtherCollection(Type type) =>
        type.IsAssignableTo(typeof(IEnumerable)) && type != typeof(string) && type != typeof(SceneObject) && !IsList(type);

    private static bool IsList(Type type) => type.IsSZArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>));

    /// <summary>
    /// A null int[] reads as a new array of length 0, whereas a null nested record stays null.
    /// </summary>
    private object? Blank() =>
        nullable ? null
        : Type == typeof(string) ? ""
        : Type.IsArray ? Array.CreateInstanceFromArrayType(Type, 0)
        : IsList(Type) ? Activator.CreateInstance(Type)
        : null;
}
