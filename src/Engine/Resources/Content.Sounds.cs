using System.Collections.Concurrent;

namespace Engine.Resources;

public static partial class Content
{
    /// <summary>Start-up reads some of them on other threads.</summary>
    private static readonly ConcurrentDictionary<string, AudioClip> Clips = [];

    public static AudioClip? Sound(string path) =>
        Locate(path, ".ogg") is { } file ? Clips.GetOrAdd(file, static file => new AudioClip(file)) : null;
}
