using System.Collections.Concurrent;

namespace Engine.Audio;

/// <summary>Decodes and adds up everything that plays, on a thread of its own. With no device attached the game is silent.</summary>
public static class Mixer
{
    public const int SampleRate = 48000;

    private const int BlockFrames = 512;
    private const int FramesAhead = 5 * BlockFrames;
    private const int MostVoices = 48;

    private static readonly ConcurrentQueue<Voice> Starting = new();
    private static volatile IAudioDevice? device;
    private static Thread? thread;

    static Mixer() => Runtime.OnReset(() =>
    {
        Detach();
        Played = null;
    });

    /// <summary>A clip was started at this volume, audibly or not.</summary>
    public static event Action<AudioClip, float>? Played;

    /// <summary>Plays a clip that belongs to no source. A missing clip plays nothing.</summary>
    public static void PlayOnce(AudioClip? clip, float volume = 1)
    {
        if (clip != null)
            Start(new Voice(clip, volume));
    }

    /// <summary>Plays through this device from now on, and disposes of it when detached.</summary>
    public static void Attach(IAudioDevice output)
    {
        Detach();
        device = output;
        thread = new Thread(() => Feed(output)) { Name = "Audio", IsBackground = true };
        thread.Start();
    }

    public static void Detach()
    {
        var output = device;
        device = null;
        thread?.Join();
        thread = null;
        output?.Dispose();
        Starting.Clear();
    }

    internal static void Start(Voice voice)
    {
        if (device != null)
            Starting.Enqueue(voice);
        Played?.Invoke(voice.Clip, voice.Volume);
    }

    private static void Feed(IAudioDevice output)
    {
        var voices = new List<Voice>();
        var block = new float[BlockFrames * 2];
        while (device == output)
        {
            while (Starting.TryDequeue(out var voice))
            {
                if (voices.Count < MostVoices || voice.IsEssential)
                    voices.Add(voice);
            }

            if (output.QueuedFrames >= FramesAhead)
            {
                Thread.Sleep(4);
                continue;
            }

            Mix(voices, block);
            output.Queue(block);
        }
    }

    private static void Mix(List<Voice> voices, float[] block)
    {
        Array.Clear(block);
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].AddTo(block))
                voices.RemoveAt(i);
        }

        foreach (ref var sample in block.AsSpan())
            sample = Limit(sample);
    }

    // A pile of hits in one frame is rounded off near full scale instead of cracking.
    private static float Limit(float sample)
    {
        const float knee = 0.8f;
        var excess = MathF.Abs(sample) - knee;
        return excess <= 0 ? sample : MathF.CopySign(knee + (1 - knee) * MathF.Tanh(excess / (1 - knee)), sample);
    }
}
