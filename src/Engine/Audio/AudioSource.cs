namespace Engine.Audio;

/// <summary>Plays one clip at a time, and any number of one-shots over it. It keeps real time, with or without a device.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;

    private float volume = 1;
    [NotCopied] private Voice? voice;
    [NotCopied] private double startedAt;

    /// <summary>From 0 to 1. A change reaches the playing clip, and the one-shots that start afterwards.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            voice?.Volume = value;
        }
    }

    /// <summary>Seconds into the playing clip. It stays at the end when the clip is over, and is 0 when stopped.</summary>
    public float Position => voice == null ? 0 : MathF.Min((float)(Time.PreciseRealNow - startedAt), voice.Clip.Length);

    public bool IsPlaying => voice != null && Position < voice.Clip.Length;

    /// <summary>Plays <see cref="clip"/> once, from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (clip == null)
            return;

        startedAt = Time.PreciseRealNow;
        voice = new Voice(clip, volume) { IsEssential = true };
        Mixer.Start(voice);
    }

    public void Stop()
    {
        voice?.Stop();
        voice = null;
    }

    public void PlayOnce(AudioClip? sound) => Mixer.PlayOnce(sound, volume);

    protected override void OnDisable() => Stop();
}
