using System.Reflection;

namespace Engine.Scenes;

/// <summary>Knows which components want which hook, in the order they were enabled, and what is waiting to be destroyed.</summary>
internal static class LifeCycle
{
    private static readonly List<Component>[] Listeners = [[], [], [], []];
    private static readonly List<Component> Starting = [];
    private static readonly List<(Destroyable Thing, double Due)> Doomed = [];
    private static readonly Dictionary<Type, int> OverriddenHooks = [];

    public static void Enlist(Component component)
    {
        if (!component.Started)
            Starting.Add(component);

        var missing = HooksOf(component.GetType()) & ~component.ListedHooks;
        component.ListedHooks |= missing;
        for (var hook = 0; hook < Listeners.Length; hook++)
        {
            if ((missing >> hook & 1) != 0)
                Listeners[hook].Add(component);
        }
    }

    public static void RunStarts()
    {
        for (var i = 0; i < Starting.Count; i++)
            Starting[i].EnsureStarted();
        Starting.Clear();
    }

    /// <summary>Calls a repeating hook, and drops the components that have stopped running on the way.</summary>
    public static void Run(Hook hook)
    {
        var listeners = Listeners[(int)hook];
        var kept = 0;
        for (var i = 0; i < listeners.Count; i++)
        {
            var component = listeners[i];
            if (!component.IsRunning)
            {
                component.ListedHooks &= ~(1 << (int)hook);
                continue;
            }

            listeners[kept++] = component;
            if (component.Started)
                component.Call(hook);
        }

        listeners.RemoveRange(kept, listeners.Count - kept);
    }

    public static void QueueDestruction(Destroyable thing, float delay) => Doomed.Add((thing, Time.PreciseNow + delay));

    public static void RunDestructions()
    {
        var kept = 0;
        for (var i = 0; i < Doomed.Count; i++)
        {
            var entry = Doomed[i];
            if (entry.Due <= Time.PreciseNow)
                entry.Thing.DestroyNow();
            else if (entry.Thing.Exists())
                Doomed[kept++] = entry;
        }

        Doomed.RemoveRange(kept, Doomed.Count - kept);
    }

    public static void Reset()
    {
        Array.ForEach(Listeners, listeners => listeners.Clear());
        Starting.Clear();
        Doomed.Clear();
    }

    private static int HooksOf(Type type)
    {
        if (OverriddenHooks.TryGetValue(type, out var hooks))
            return hooks;

        for (var hook = 0; hook < Listeners.Length; hook++)
        {
            var method = type.GetMethod("On" + (Hook)hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method?.DeclaringType != typeof(Component))
                hooks |= 1 << hook;
        }

        return OverriddenHooks[type] = hooks;
    }
}
