namespace Engine.Tweening;

/// <summary>Advances the playing tweens once a frame, oldest first.</summary>
internal static class TweenRunner
{
    private static readonly List<Tween> Playing = [];

    static TweenRunner() => Runtime.OnReset(Playing.Clear);

    public static void Add(Tween tween) => Playing.Add(tween);

    public static void KillAll(object target)
    {
        foreach (var tween in Playing)
            tween.KillIfFor(target);
    }

    public static void Update()
    {
        // Tweens that a callback starts land behind this count, and wait for the next frame.
        var count = Playing.Count;
        for (var i = 0; i < count; i++)
        {
            if (!Playing[i].IsStep)
                Advance(Playing[i]);
        }

        Playing.RemoveAll(static tween => tween.IsDone || tween.IsStep);
    }

    private static void Advance(Tween tween)
    {
        try
        {
            tween.Elapsed += tween.UsesRealTime ? Time.RealDelta : Time.Delta;
            tween.AdvanceTo(tween.Elapsed);
        }
        catch (Exception exception)
        {
            tween.Kill();
            Log.Exception(exception);
        }
    }
}
