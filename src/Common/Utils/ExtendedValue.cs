namespace Common.Utils;

/// <summary>A value that announces every assignment, even of the value it already holds.</summary>
public sealed class ExtendedValue<T>
{
    public Action<T>? OnChange;

    /// <summary>Told the old and the new value, before the new one is stored.</summary>
    public Action<T, T>? OnChangeDiff;

    public T Value
    {
        get;
        set
        {
            OnChangeDiff?.Invoke(field, value);
            field = value;
            OnChange?.Invoke(value);
        }
    } = default!;
}
