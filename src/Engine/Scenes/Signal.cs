namespace Engine.Scenes;

/// <summary>
/// A component's event with two kinds of listener: bindings, which a template declares and every copy keeps, and run-time
/// listeners, which copies drop and <see cref="Clear"/> removes.
/// </summary>
public abstract class SignalBase<TListener> where TListener : Delegate
{
    [Binding] private protected TListener? bound;
    [NotCopied] private protected TListener? added;

    public void Bind(TListener listener) => bound = (TListener)Delegate.Combine(bound, listener);

    public void Add(TListener listener) => added = (TListener)Delegate.Combine(added, listener);

    public void Remove(TListener listener) => added = (TListener?)Delegate.Remove(added, listener);

    public void Clear() => added = null;
}

/// <inheritdoc/>
public sealed class Signal : SignalBase<Action>
{
    public void Raise()
    {
        bound?.Invoke();
        added?.Invoke();
    }
}

/// <inheritdoc/>
public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value)
    {
        bound?.Invoke(value);
        added?.Invoke(value);
    }
}
