namespace BattleSystem.Presentation;

/// <summary>Pictures by name, in any case. None is read before it is asked for.</summary>
[Shared]
public sealed class PictureMap
{
    private readonly OrderedDictionary<string, Func<Sprite?>> loaders = [];

    /// <summary>In lower case, in the order in which they were added.</summary>
    public IEnumerable<string> Keys => loaders.Keys;

    public Sprite? this[string? name] => name != null && loaders.TryGetValue(name.ToLowerInvariant(), out var load) ? load() : null;

    /// <summary>A name that is taken keeps its picture.</summary>
    public void Add(string name, Func<Sprite?> load) => loaders.TryAdd(name.ToLowerInvariant(), load);
}
