namespace Common.Utils;

/// <summary>Receives the second result of a query, for callers that want it.</summary>
public sealed class OptionalOut<T>
{
    public T? Result { get; set; }
}
