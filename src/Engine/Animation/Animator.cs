namespace Engine.Animation;

/// <summary>Plays named clips, in game time, on the first sprite renderer on or below its object. Unknown names are ignored.</summary>
public sealed class Animator : Component
{
    private const float FollowUpFade = 0.1f;

    [NotCopied] private readonly Pose fadingFrom = new();
    [NotCopied] private SpriteRenderer? target;
    [NotCopied] private bool looping;
    [NotCopied] private float time;
    [NotCopied] private float fadeLength;
    [NotCopied] private float fadeLeft;

    public IReadOnlyList<AnimationClip> Clips { get; set; } = [];

    /// <summary>The clip that plays from the start, if none has been asked for by then.</summary>
    public string? DefaultClip { get; set; }

    public float Speed { get; set; } = 1;

    [field: NotCopied]
    public AnimationClip? Current { get; private set; }

    /// <summary>The pose that the renderer is given.</summary>
    [field: NotCopied]
    public Pose Pose { get; } = new();

    /// <summary>Starts a clip at once. <paramref name="loop"/> overrides the clip's own setting.</summary>
    public void Play(string name, bool? loop = null)
    {
        if (Find(name) is { } clip)
            Begin(clip, loop, 0);
    }

    /// <summary>Blends from the present pose into a clip. A clip that is looping already just goes on.</summary>
    public void CrossFade(string name, float seconds)
    {
        if (Find(name) is { } clip && (clip != Current || !looping))
            Begin(clip, null, seconds);
    }

    protected override void OnStart()
    {
        if (Current is not null || DefaultClip is null)
            return;

        Play(DefaultClip);

        // Neighbours that start together should not breathe in unison.
        if (looping && Current is not null)
            time = MathF.Abs(Owner.Position.X * 0.37f + Owner.Position.Y * 0.61f) % 1 * Current.Duration;
    }

    protected override void OnDisable() => target?.Pose = null;

    protected override void OnLateUpdate()
    {
        if (Current is null)
            return;

        time += Time.Delta * Speed;
        fadeLeft -= Time.Delta * Speed;
        if (time >= Current.Duration)
            Finish(Current);
        Show(Current, Mathx.Clamp01(time / Current.Duration));
    }

    private AnimationClip? Find(string name)
    {
        for (var i = 0; i < Clips.Count; i++)
        {
            if (Clips[i].Name == name)
                return Clips[i];
        }

        return null;
    }

    private void Begin(AnimationClip clip, bool? loop, float fade)
    {
        fadingFrom.BlendTowards(Pose, 1);
        (Current, looping, time, fadeLength, fadeLeft) = (clip, loop ?? clip.Loop, 0, fade, fade);
    }

    private void Finish(AnimationClip clip)
    {
        if (looping)
            time %= clip.Duration;
        else if (clip.Next is not null)
            CrossFade(clip.Next, FollowUpFade);
    }

    private void Show(AnimationClip clip, float progress)
    {
        clip.Sample(progress, Pose);
        if (fadeLeft > 0 && fadeLength > 0)
        {
            // Squared, so that the opening of a short clip is not lost in a long fade.
            var left = fadeLeft / fadeLength;
            Pose.BlendTowards(fadingFrom, left * left);
        }

        target = target.OrNull() ?? Owner.GetInChildren<SpriteRenderer>();
        target?.Pose = Pose;
        if (clip.FrameAt(progress) is { } frame)
            target?.Sprite = frame;
    }
}
