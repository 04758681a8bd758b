using NVorbis;

namespace Engine.Audio;

/// <summary>An Ogg Vorbis sound. A short one is decoded when first heard and kept; music is decoded as it plays.</summary>
[Shared]
public sealed class AudioClip
{
    private const float LongestKeptSeconds = 8;

    private readonly string file;
    private readonly Lazy<(float Length, int SampleRate)> header;
    private Vector2[]? decoded;

    internal AudioClip(string file)
    {
        Name = Path.GetFileNameWithoutExtension(file);
        this.file = file;
        header = new(ReadHeader);
    }

    private AudioClip(string name, Vector2[] frames, int sampleRate)
    {
        Name = file = name;
        decoded = frames;
        header = new(((float)frames.Length / sampleRate, sampleRate));
    }

    /// <summary>A hundredth of a second of nothing.</summary>
    public static AudioClip Silence { get; } = new("Silence", new Vector2[441], 44100);

    /// <summary>The file's name without its extension.</summary>
    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => header.Value.Length;

    internal int SampleRate => header.Value.SampleRate;

    internal bool IsStreamed => Length > LongestKeptSeconds;

    /// <summary>The left and right samples, in order.</summary>
    internal IEnumerable<Vector2> Frames() => IsStreamed ? Decode() : decoded ??= [.. Decode()];

    private (float, int) ReadHeader()
    {
        try
        {
            using var reader = Open();
            return ((float)reader.TotalTime.TotalSeconds, reader.SampleRate);
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidDataException or IOException)
        {
            throw new InvalidDataException($"{file} is malformed: {exception.Message}", exception);
        }
    }

    private IEnumerable<Vector2> Decode()
    {
        using var reader = Open();
        var channels = reader.Channels;
        var right = Math.Min(1, channels - 1);
        var samples = new float[1024 * channels];
        while (reader.ReadSamples(samples, 0, samples.Length) is > 0 and var count)
        {
            for (var i = 0; i < count; i += channels)
                yield return new Vector2(samples[i], samples[i + right]);
        }
    }

    private VorbisReader Open() => new(file);
}
