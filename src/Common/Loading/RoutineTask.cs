namespace Common.Loading;

/// <summary>Runs a routine to its end.</summary>
public sealed class RoutineTask(IEnumerator<Wait> routine, float weight) : ALoadingTask(weight)
{
    protected override IEnumerator<Wait> ExecuteAsync() => routine;
}
