namespace Engine.Ui;

/// <summary>A component that works with its object's rectangle.</summary>
public abstract class UiComponent : Component
{
    [NotCopied] private UiRect? rect;

    public UiRect UiRect => rect ??= Owner.GetOrAdd<UiRect>();

    internal void NotifyResized()
    {
        try
        {
            if (IsRunning)
                OnResized();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>After the first layout, and after each that changed the rectangle's size.</summary>
    protected virtual void OnResized() { }

    protected void MarkLayoutDirty() => Owner?.Get<UiRect>()?.MarkDirty();

    /// <summary>Stores a setting on which the layout depends.</summary>
    protected void ChangeLayout<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        MarkLayoutDirty();
    }
}

/// <summary>A component that knows how much room its content needs, for a rectangle that fits it.</summary>
internal interface IContentSize
{
    /// <param name="axis">0 for the width, 1 for the height.</param>
    /// <param name="width">The width that was granted; known only when the height is asked for.</param>
    float Measure(int axis, float width);
}
