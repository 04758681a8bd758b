using System.Collections;
using System.Reflection;
using Treatment = Engine.Scenes.CopyPlan.Treatment;

namespace Engine.Scenes;

/// <summary>Makes one copy of a subtree: first its objects and empty components, then their values, so that references can be re-pointed.</summary>
internal sealed class Copier(SceneObject source)
{
    private static readonly Func<object, object> ShallowCopy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Func<object, object>>();

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component From, Component To)> components = [];
    private readonly bool fromTemplate = !source.InScene;

    public SceneObject Copy()
    {
        var root = CopyObject(source);
        foreach (var (from, to) in components)
            FillComponent(from, to);
        return root;
    }

    private SceneObject CopyObject(SceneObject from)
    {
        var to = new SceneObject(from.Name)
        {
            Tag = from.Tag,
            Layer = from.Layer,
            Active = from.Active,
            LocalPosition = from.LocalPosition,
            LocalRotation = from.LocalRotation,
            LocalScale = from.LocalScale,
        };
        copies[from] = to;
        foreach (var component in from.Components)
        {
            var twin = to.Add((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
            twin.Enabled = component.Enabled;
            copies[component] = twin;
            components.Add((component, twin));
        }

        foreach (var child in from)
            to.Add(CopyObject(child));
        return to;
    }

    private void FillComponent(Component from, Component to)
    {
        foreach (var (field, treatment) in CopyPlan.For(from.GetType()).Fields)
        {
            if (treatment == Treatment.Assign)
                field.SetValue(to, field.GetValue(from));
            else if (IsFollowed(treatment))
                field.SetValue(to, CopyValue(field.GetValue(from)));
        }
    }

    private bool IsFollowed(Treatment treatment) => treatment == Treatment.Follow || (treatment == Treatment.Listener && fromTemplate);

    private object? CopyValue(object? value)
    {
        if (value is null or string)
            return value;
        if (copies.TryGetValue(value, out var known))
            return known;
        if (value is Destroyable || CopyPlan.For(value.GetType()).IsShared)
            return value;
        return value switch
        {
            Delegate listeners => Retarget(listeners),
            Array array => CopyArray(array),
            IDictionary map => CopyMap(map),
            _ when value.GetType().Name == typeof(HashSet<>).Name => CopySet(value),
            _ => CopyRecord(value),
        };
    }

    private object CopyRecord(object from)
    {
        var to = copies[from] = ShallowCopy(from);
        var plan = CopyPlan.For(from.GetType());
        foreach (var (field, treatment) in plan.Fields)
        {
            if (IsFollowed(treatment) || (plan.IsClosure && treatment == Treatment.Listener))
                field.SetValue(to, CopyValue(field.GetValue(from)));
            else if (treatment != Treatment.Assign)
                field.SetValue(to, null);
        }

        return to;
    }

    private Array CopyArray(Array from)
    {
        var to = (Array)(copies[from] = from.Clone());
        var element = from.GetType().GetElementType()!;
        if (from.Rank != 1 || (element.IsValueType && CopyPlan.For(element).IsShared))
            return to;
        for (var i = 0; i < from.Length; i++)
            to.SetValue(CopyValue(from.GetValue(i)), i);
        return to;
    }

    private IDictionary CopyMap(IDictionary from)
    {
        var to = (IDictionary)EmptyLike(from);
        foreach (DictionaryEntry entry in from)
            to[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        return to;
    }

    private object CopySet(object from)
    {
        var to = EmptyLike(from);
        var add = to.GetType().GetMethod(nameof(HashSet<>.Add))!;
        foreach (var item in (IEnumerable)from)
            add.Invoke(to, [CopyValue(item)]);
        return to;
    }

    /// <summary>Hashed collections are filled anew, because re-pointed keys hash differently.</summary>
    private object EmptyLike(object from)
    {
        var type = from.GetType();
        var comparer = type.GetProperty(nameof(HashSet<>.Comparer), BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
        return copies[from] = Activator.CreateInstance(type, comparer is null ? [] : [comparer.GetValue(from)])!;
    }

    /// <summary>Points each listener at the copy of its component, and gives a lambda a copy of what it captured.</summary>
    private Delegate? Retarget(Delegate listeners) => Delegate.Combine([.. listeners.GetInvocationList().Select(listener =>
        listener.Target is { } target && (copies.ContainsKey(target) || CopyPlan.For(target.GetType()).IsClosure)
            ? listener.Method.CreateDelegate(listener.GetType(), CopyValue(target))
            : listener)]);
}
