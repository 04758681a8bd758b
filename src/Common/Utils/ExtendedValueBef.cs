namespace Common.Utils;

/// <summary>A value that announces its old content before every assignment, and the new one after it.</summary>
public sealed class ExtendedValueBef<T>
{
    public Action<T>? OnChange;
    public Action<T>? OnChangeBef;

    public T Value
    {
        get;
        set
        {
            Log.Info(ToString()!);
            OnChangeBef?.Invoke(field);
            field = value;
            OnChange?.Invoke(value);
        }
    } = default!;
}
