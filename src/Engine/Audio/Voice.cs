namespace Engine.Audio;

/// <summary>One playing of a clip. The game sets its volume and stops it; everything else belongs to the mixer's thread.</summary>
internal sealed class Voice(AudioClip clip, float volume)
{
    private volatile float wantedVolume = volume;
    private volatile bool stopped;
    private float heardVolume = volume;
    private IEnumerator<Vector2>? frames;
    private Vector2 previous;
    private Vector2 next;
    private float between = 1;

    public AudioClip Clip => clip;

    /// <summary>It plays however many others do, whereas a sound effect in a din is dropped.</summary>
    public bool IsEssential { get; init; }

    public float Volume
    {
        get => wantedVolume;
        set => wantedVolume = value;
    }

    public void Stop() => stopped = true;

    /// <returns>Whether there is more to play.</returns>
    public bool AddTo(Span<float> block)
    {
        var stopping = stopped;
        try
        {
            frames ??= clip.Frames().GetEnumerator();
            if (Resample(frames, block, stopping ? 0 : Math.Clamp(wantedVolume, 0, 1)) && !stopping)
                return true;
        }
        catch (Exception exception)
        {
            MainThread.Post(() => Log.Error($"Cannot play {clip.Name}: {exception.Message}"));
        }

        frames?.Dispose();
        return false;
    }

    // The volume glides across the block, since a jump would be heard as a click.
    private bool Resample(IEnumerator<Vector2> source, Span<float> block, float endVolume)
    {
        var volumeStep = (endVolume - heardVolume) / (block.Length / 2);
        var stride = (float)clip.SampleRate / Mixer.SampleRate;
        for (var i = 0; i < block.Length; i += 2)
        {
            for (; between >= 1; between--)
            {
                if (!source.MoveNext())
                    return false;
                (previous, next) = (next, source.Current);
            }

            var frame = Vector2.Lerp(previous, next, between) * heardVolume;
            block[i] += frame.X;
            block[i + 1] += frame.Y;
            between += stride;
            heardVolume += volumeStep;
        }

        heardVolume = endVolume;
        return true;
    }
}
