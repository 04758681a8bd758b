namespace Engine.Audio;

/// <summary>Loudspeakers. They take interleaved stereo samples at <see cref="Mixer.SampleRate"/>, from the mixer's thread.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>How many sample pairs it has been given and has not played yet.</summary>
    int QueuedFrames { get; }

    void Queue(ReadOnlySpan<float> samples);
}
