using Newtonsoft.Json;

namespace CurrentGame.Save;

/// <summary>
/// A record of the save game. It announces its own changes and relays those of the children it has hooked, so every change
/// reaches the root. Only members marked with <see cref="JsonPropertyAttribute"/> are stored.
/// </summary>
[Shared]
[JsonObject(MemberSerialization.OptIn)]
public abstract class SaveRecord
{
    public event Action? Updated;

    public void OnUpdated() => Updated?.Invoke();

    /// <summary>Stores the value and announces it, unless it is the same as before.</summary>
    protected void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
            Store(ref field, value);
    }

    /// <summary>Stores the value and announces it, changed or not.</summary>
    protected void Store<T>(ref T field, T value)
    {
        field = value;
        OnUpdated();
    }

    protected void AddOnce<T>(List<T> list, T value)
    {
        if (list.Contains(value))
            return;
        list.Add(value);
        OnUpdated();
    }

    /// <summary>Relays the child's announcements, once however often it is hooked.</summary>
    protected void Hook(SaveRecord? child)
    {
        Unhook(child);
        child?.Updated += OnUpdated;
    }

    protected void Unhook(SaveRecord? child) => child?.Updated -= OnUpdated;
}
