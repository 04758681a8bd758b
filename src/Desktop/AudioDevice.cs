/*
 * Plays stereo float samples at the mixer's rate through one SDL stream, which Open creates and
 * starts, Queue fills and Dispose destroys.
 */
namespace Desktop;

/// <summary>The system's default loudspeakers.</summary>
internal sealed unsafe class AudioDevice(SDL_AudioStream* stream) : IAudioDevice
{
    private const int Channels = 2;

    /// <summary>
    /// SDL counts bytes, and a frame holds one float for each channel, so 4,096 queued bytes are
    /// 512 frames.
    /// </summary>
    public int QueuedFrames => SDL_GetAudioStreamQueued(stream) / (Channels * sizeof(float));

    /// <summary>Null on a machine without any; the game then plays silently.</summary>
    public static AudioDevice? Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Mixer.SampleRate };
        AlsaMessages.Hush();
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        AlsaMessages.Restore();
        if (stream is null)
        {
            Log.Warning($"There is no sound: {SDL_GetError()}");
            return null;
        }

        // SDL opens the device of such a stream paused; without this call the queued samples would
        // pile up unheard.
        SDL_ResumeAudioStreamDevice(stream);
        return new AudioDevice(stream);
    }

    public void Queue(ReadOnlySpan<float> samples)
    {
        fixed (float* first = samples)
            SDL_PutAudioStreamData(stream, (nint)first, samples.Length * sizeof(float));
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);
}
