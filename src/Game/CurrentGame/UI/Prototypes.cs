namespace CurrentGame.UI;

/// <summary>Builds lists whose template holds only the first entry.</summary>
public static class Prototypes
{
    /// <summary>The prototype itself, followed by copies of it under the container: that many in all.</summary>
    public static List<T> Multiply<T>(T prototype, SceneObject container, int count) where T : Component
    {
        prototype.Owner.Active = count > 0;
        return [.. Enumerable.Range(0, count).Select(index => index == 0 ? prototype : prototype.Copy(container))];
    }

    /// <summary>Undoes <see cref="Multiply"/>: destroys the copies, hides the prototype and empties the list.</summary>
    public static void Clear<T>(T prototype, List<T> entries) where T : Component
    {
        foreach (var copy in entries.Where(entry => entry != prototype))
            copy.Owner.DestroyNow();
        entries.Clear();
        prototype.Owner.Active = false;
    }

    public static void SetCaption(this Button button, string caption) =>
        button.Owner.GetInChildren<Label>(includeInactive: true)?.Text = caption;
}
