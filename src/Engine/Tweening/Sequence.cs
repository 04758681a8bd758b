namespace Engine.Tweening;

/// <summary>Plays tweens at given times on one clock. Its speed applies to its delay too; with no steps it lasts for its delay.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> steps = [];

    /// <summary>Takes over a newly made tween and starts it <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence At(float time, Tween step)
    {
        step.IsStep = true;
        Duration = MathF.Max(Duration, time + (step.Delay + step.Duration) / step.Speed);

        // In order of time, so that a step begins from the value on which an earlier one ends in the same frame.
        steps.Insert(steps.FindLastIndex(other => other.Start <= time) + 1, (time, step));
        return this;
    }

    public override void Kill()
    {
        base.Kill();
        foreach (var step in steps)
            step.Tween.Kill();
    }

    internal override void KillIfFor(object target)
    {
        base.KillIfFor(target);
        foreach (var step in steps)
            step.Tween.KillIfFor(target);
    }

    private protected override bool Show(float time)
    {
        var allDone = true;
        for (var i = 0; i < steps.Count; i++)
        {
            var (start, step) = steps[i];
            step.AdvanceTo(time - start);
            allDone &= step.IsDone;
        }

        return allDone && time >= Duration;
    }
}
