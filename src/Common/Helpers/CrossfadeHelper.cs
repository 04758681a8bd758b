namespace Common.Helpers;

/// <summary>Fades the value on show out, switches it for the one asked for, and fades that in. Its owner follows the events.</summary>
/// <param name="fadeTime">Seconds for a full fade in either direction.</param>
/// <param name="acceptEqual">Whether asking for the same value again repeats the fade.</param>
public sealed class CrossfadeHelper<T>(float fadeTime, bool acceptEqual)
{
    private T? current;
    private T? target;
    private bool equal;
    private bool hasCurrent;
    private bool hasTarget;

    public event Action<float>? OnFadeChanged;

    public event Action<T?>? OnCurrentChanged;

    public float Fade { get; private set; }

    public void SetTarget(T? target)
    {
        if (target is not null && !acceptEqual && target.Equals(this.target))
            return;
        this.target = target;
        equal = false;
        hasTarget = target is not null;
    }

    public void Update(float deltaTime)
    {
        if (!hasCurrent && !hasTarget)
            return;

        if (hasCurrent && equal)
        {
            if (Fade < 1)
                ChangeFade(MathF.Min(Fade + deltaTime / fadeTime, 1));
        }
        else if (Fade > 0)
            ChangeFade(MathF.Max(Fade - deltaTime / fadeTime, 0));
        else
            Switch();
    }

    private void ChangeFade(float fade)
    {
        Fade = fade;
        OnFadeChanged?.Invoke(Fade);
    }

    private void Switch()
    {
        current = target;
        equal = true;
        hasCurrent = hasTarget;
        OnCurrentChanged?.Invoke(current);
    }
}
