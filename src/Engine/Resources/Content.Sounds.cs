namespace Engine.Resources;

public static partial class Content
{
    private static readonly Dictionary<string, AudioClip> Clips = [];

    public static AudioClip? Sound(string path)
    {
        if (Locate(path, ".ogg") is not { } file)
            return null;
        return Clips.TryGetValue(file, out var clip) ? clip : Clips[file] = new AudioClip(file);
    }
}
