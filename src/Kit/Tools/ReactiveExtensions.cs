using R3;

namespace Common.Tools;

/// <summary>Ties observable values to the interface.</summary>
public static class ReactiveExtensions
{
    public static IDisposable SubscribeToText<T>(this Observable<T> source, Label text) =>
        source.Subscribe(value => text.Text = FormattableString.Invariant($"{value}"));
}
