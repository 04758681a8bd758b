using System.Collections;

namespace Engine.Animation;

/// <summary>
/// A named motion. Declare its tracks in an initializer, with keys in shares of the duration:
/// <c>new AnimationClip("nod", 0.5f) { { Bone.Head, Channel.Turn, (0, 0), (0.5f, -20), (1, 0) } }</c>.
/// </summary>
[Shared]
public sealed class AnimationClip(string name, float duration, bool loop = false, string? next = null) : IEnumerable<Track>
{
    private readonly List<Track> tracks = [];

    public string Name => name;

    /// <summary>In game seconds.</summary>
    public float Duration => duration;

    public bool Loop => loop;

    /// <summary>The clip that follows this one when nothing is queued. Without one, the last pose is held.</summary>
    public string? Next => next;

    /// <summary>Pictures shown one after the other, for equal times.</summary>
    public IReadOnlyList<Sprite> Frames { get; init; } = [];

    public void Add(Bone bone, Channel channel, params (float Time, float Value)[] keys) =>
        tracks.Add(new Track(bone, channel, Curve.Smooth(keys)));

    public IEnumerator<Track> GetEnumerator() => tracks.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Sample(float progress, Pose pose)
    {
        pose.Rest();
        foreach (var track in tracks)
            track.Apply(progress, ref pose[track.Bone]);
    }

    internal Sprite? FrameAt(float progress) => Frames.Count == 0 ? null : Frames[Math.Min((int)(progress * Frames.Count), Frames.Count - 1)];
}
