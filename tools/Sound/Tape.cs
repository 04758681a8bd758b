using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Sound;

/// <summary>A stereo recording that grows as sounds are laid onto it.</summary>
internal sealed class Tape
{
    private const float Ceiling = 0.8f;

    private readonly List<float>[] channels = [[], []];

    /// <summary>Lays a sound down at a time in seconds; pan runs from -1, left, to 1.</summary>
    public Tape Add(float[] samples, double at = 0, double gain = 1, double pan = 0)
    {
        var start = (int)(at * Synth.Rate);
        Extend(start + samples.Length);
        for (var side = 0; side < 2; side++)
        {
            var level = (float)(gain * Math.Sqrt((1 + (side == 0 ? -pan : pan)) / 2));
            for (var i = 0; i < samples.Length; i++)
                channels[side][start + i] += samples[i] * level;
        }

        return this;
    }

    /// <summary>Plays a line of notes, each eighth lasting that many seconds.</summary>
    public Tape Play(Instrument instrument, string notes, double eighth, double at = 0, double gain = 1, double pan = 0, int octaves = 0)
    {
        foreach (var (semitone, eighths) in Notation.Notes(notes))
        {
            if (semitone is { } note)
                Add(instrument(Notation.Hertz(note + 12 * octaves), eighths * eighth), at, gain, pan);
            at += eighths * eighth;
        }

        return this;
    }

    /// <summary>Puts the recording into a room whose echo dies away in that many seconds.</summary>
    public Tape InRoom(double seconds, float wet = 0.25f)
    {
        Extend(channels[0].Count + (int)(seconds * Synth.Rate * 0.7));
        for (var side = 0; side < 2; side++)
        {
            var echo = Reverb.Of([.. channels[side]], seconds, stretch: side * 29);
            for (var i = 0; i < echo.Length; i++)
                channels[side][i] += echo[i] * wet;
        }

        return this;
    }

    /// <summary>Brings the loudest third of a second to the given level, as far as the ceiling allows, and trims the silent end.</summary>
    public Tape Master(float loudness)
    {
        var loudest = channels.SelectMany(channel => channel.Chunk(Synth.Rate / 3)).Max(chunk => MathF.Sqrt(chunk.Average(x => x * x)));
        var gain = MathF.Min(loudness / loudest, Ceiling / channels.Max(channel => channel.Max(MathF.Abs)));
        var length = channels.Max(channel => channel.FindLastIndex(x => MathF.Abs(x * gain) > 0.001f));
        for (var side = 0; side < 2; side++)
            channels[side] = [.. channels[side].Take(length).Select(x => x * gain)];
        return this;
    }

    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string[] arguments = ["-R", "-t", "f32", "-r", $"{Synth.Rate}", "-c", "2", "-", "--comment", "", "-C", "3", path];
        using var sox = Process.Start(new ProcessStartInfo("sox", arguments) { RedirectStandardInput = true })!;
        var interleaved = channels[0].Zip(channels[1]).SelectMany(pair => new[] { pair.First, pair.Second }).ToArray();
        sox.StandardInput.BaseStream.Write(MemoryMarshal.AsBytes(interleaved.AsSpan()));
        sox.StandardInput.Close();
        sox.WaitForExit();
        if (sox.ExitCode != 0)
            throw new IOException($"sox could not write {path}.");
    }

    private void Extend(int length)
    {
        foreach (var channel in channels)
            channel.AddRange(new float[Math.Max(0, length - channel.Count)]);
    }
}
