namespace BattleSystem.Hud;

/// <summary>What the battle's lists and popups do to the widgets that they reuse.</summary>
public static class ViewExtensions
{
    /// <summary>Replaces whatever code has asked of the button before.</summary>
    public static void ClickOnly(this Button button, Action action)
    {
        button.Clicked.Clear();
        button.Clicked.Add(action);
    }

    /// <summary>Copies the first child until there are that many.</summary>
    public static void GrowTo(this SceneObject holder, int count)
    {
        while (holder.Children.Count < count)
            holder.Children[0].Copy(holder);
    }

    /// <summary>Shows that many children, from the first, and hides the rest.</summary>
    public static void ShowFirst(this SceneObject holder, int count)
    {
        for (var i = 0; i < holder.Children.Count; i++)
            holder.Children[i].Active = i < count;
    }
}
