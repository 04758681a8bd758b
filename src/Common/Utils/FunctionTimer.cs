namespace Common.Utils;

/// <summary>Runs actions later, in game time. They cannot be cancelled, and are lost if the timer's object is switched off.</summary>
public sealed class FunctionTimer : Component
{
    public static FunctionTimer instance = null!;

    static FunctionTimer() => Runtime.OnReset(() => instance = null!);

    private static FunctionTimer Runner => instance.OrNull() ?? throw new InvalidOperationException("The scene has no FunctionTimer.");

    /// <summary>Without a delay, the action runs inside the call.</summary>
    public static void Create(Action? act, float timer)
    {
        if (timer <= 0)
            act?.Invoke();
        else
            Runner.StartRoutine(CreateP(act, timer));
    }

    /// <summary>Runs the action once the delay is over and the condition holds, however long that takes.</summary>
    /// <param name="reson">Only tells a reader what the caller is waiting for.</param>
    public static void Create(Action? act, float timer, Func<bool> check, string reson = "")
    {
        if (timer <= 0 && check())
            act?.Invoke();
        else
            Runner.StartRoutine(CreateP(act, timer, check));
    }

    protected override void OnCreate() => instance = this;

    private static IEnumerator<Wait> CreateP(Action? act, float timer, Func<bool>? check = null)
    {
        yield return Wait.Seconds(timer);
        while (check != null && !check())
            yield return Wait.Frame;
        act?.Invoke();
    }
}
