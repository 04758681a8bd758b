/*
 * Builds the registry's maps from names to pictures, sounds and colours, mostly by listing content
 * folders. Pictures are registered as functions that fetch the sprite, whereas each sound is
 * requested while the registry is built. Avatars extends the map from Portraits, which itself
 * starts from Pictures.
 */
using Templates.Effects;

namespace Templates;

/// <summary>Fills the registry of named art from the content folders, in which a file's name is its key.</summary>
public static class ResourceTemplates
{
    private const int HighestLevel = 3;

    public static ResourceHolder Registry() => EffectRegistry.Fill(new()
    {
        miniAvas = Portraits(),
        avas = Avatars(),
        labels = Labels(),
        skillAvas = Pictures("Art/Skills", "ArtifactIcons"),
        stats = Pictures("Art/Stats"),
        statsColors = StatColors(),
        misc = Pictures("Art/Misc"),
        arenaRanks = Pictures("Art/Ranks"),
        sounds = NamesIn("Sounds").ToDictionary(name => name, Sound),
        extraSounds = { ["mana_buff"] = Sound("mana_buff") },
    });

    private static IEnumerable<string> NamesIn(string folder) => Content.List(folder).Select(path => path[(folder.Length + 1)..]);

    /// <summary>
    /// A sound that cannot be found becomes silence, so the registry holds no null clip.
    /// </summary>
    private static AudioClip Sound(string name) => Content.Sound($"Sounds/{name}") ?? AudioClip.Silence;

    private static PictureMap Pictures(params string[] folders)
    {
        var map = new PictureMap();
        // Keys drop the folder, so a file name present in two of the folders is added twice under
        // one key.
        foreach (var path in folders.SelectMany(Content.List))
            map.Add(Path.GetFileName(path), () => Content.Sprite(path));
        return map;
    }

    /// <summary>
    /// Only a name ending in 1 declares a unit: "orc1" gives "orc", while "orc2" alone would give
    /// none.
    /// </summary>
    private static IEnumerable<string> Units() => NamesIn("Art/Units").Where(name => name.EndsWith('1')).Select(name => name[..^1]);

    /// <summary>A unit that has one picture shows it at every level.</summary>
    private static PictureMap Portraits(params string[] alsoFrom)
    {
        var map = Pictures(alsoFrom);
        foreach (var (unit, level) in Units().SelectMany(_ => Enumerable.Range(1, HighestLevel), (unit, level) => (unit, level)))
            map.Add($"{unit}{level}", () => (Content.Sprite($"Art/Units/{unit}{level}") ?? Content.Sprite($"Art/Units/{unit}1"))?.Portrait);
        return map;
    }

    private static PictureMap Avatars()
    {
        var map = Portraits(alsoFrom: "Art/Loot");
        // The bare name looks up the level 1 entry in this same map, which Portraits has already
        // added.
        foreach (var unit in Units())
            map.Add(unit, () => map[$"{unit}1"]);
        map.Add("white", () => Sprite.White);
        return map;
    }

    private static PictureMap Labels()
    {
        var map = new PictureMap();
        // Only the key is renamed, the path keeps the file's name: "win_grey" is found as "win_x".
        foreach (var name in NamesIn("Art/Labels"))
            map.Add(name.Replace("_grey", "_x"), () => Content.Sprite($"Art/Labels/{name}"));
        return map;
    }

    private static Dictionary<string, Color> StatColors() => new()
    {
        ["health"] = Palette.Green,
        ["max_health"] = Palette.Green,
        ["mana"] = Palette.Blue,
        ["max_mana"] = Palette.Blue,
        ["p_atk"] = Palette.Red,
        ["m_atk"] = Palette.Mist,
        ["p_def"] = Palette.Gold,
        ["m_def"] = Palette.Blue,
    };
}
