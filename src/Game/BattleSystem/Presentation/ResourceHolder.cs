namespace BattleSystem.Presentation;

/// <summary>The registry of named art. A lookup never fails: an unknown name, or none, gives nothing.</summary>
public sealed class ResourceHolder : Component
{
    public static ResourceHolder instance = null!;

    /// <summary>Small portraits, by a unit's name and level.</summary>
    public PictureMap miniAvas = new();

    /// <summary>Portraits, by a unit's name with or without its level, and the pictures of loot.</summary>
    public PictureMap avas = new();

    /// <summary>The icons of classes and origins; with "_x" appended, their grey forms.</summary>
    public PictureMap labels = new();

    public PictureMap projectiles = new();
    public PictureMap skillAvas = new();
    public PictureMap stats = new();
    public PictureMap misc = new();
    public PictureMap arenaRanks = new();
    public Dictionary<string, Color> statsColors = [];

    /// <summary>What a cast shows at its caster, by the skill's name in lower case.</summary>
    public Dictionary<string, SceneObject> effects = [];

    /// <summary>What a payload shows at each target, by the skill's name in lower case.</summary>
    public Dictionary<string, SceneObject> effectsExpl = [];

    /// <summary>Missiles, by the skill's name.</summary>
    public Dictionary<string, SceneObject> projEffects = [];

    /// <summary>The effects that the battle asks for by fixed keys.</summary>
    public Dictionary<string, SceneObject> miscGo = [];

    // By a part of the killer's name
    public Dictionary<string, SceneObject> deathEffectsBasic = [];
    public Dictionary<string, SceneObject> deathEffectsUlt = [];

    public Dictionary<string, AudioClip> sounds = [];

    /// <summary>By the name of a skill or of a summon.</summary>
    public Dictionary<string, AudioClip> extraSounds = [];

    static ResourceHolder() => Runtime.OnReset(() => instance = null!);

    public Sprite? GetAva(string? name) => avas[name];

    public Sprite? GetMiniAva(string? name) => miniAvas[name];

    public Sprite? GetStat(string? name) => stats[name];

    public Color GetStatColor(string? name) => statsColors.GetValueOrDefault(Key(name), Color.White);

    public Sprite? GetMisc(string? name) => misc[name];

    public Sprite? GetLabel(string? name) => labels[name];

    public Sprite? GetArenaRank(string? name) => arenaRanks[name];

    public Sprite? GetProjectile(string? name) => projectiles[name];

    public SceneObject? GetEffect(string? name) => effects.GetValueOrDefault(Key(name));

    public SceneObject? GetEffectOther(string? name) => effectsExpl.GetValueOrDefault(Key(name));

    /// <summary>Here the case matters, and a miss gives silence.</summary>
    public AudioClip GetSound(string? name) => sounds.GetValueOrDefault(name ?? "") ?? DatabaseItems.Instance.emptySnd;

    /// <summary>The skill's own icon, or else the skill icon or label that its row in the table names.</summary>
    public Sprite? GetSkillAva(string? name) =>
        skillAvas[name] ?? (DatabaseItems.Instance.GetSkillByID(name ?? "") is { } row ? skillAvas[row.ava] ?? labels[row.ava] : null);

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        AddLevelAliases(projEffects);
        AddLevelAliases(effectsExpl);
    }

    private static string Key(string? name) => name?.ToLowerInvariant() ?? "";

    /// <summary>A skill's second and third level look like its first, unless they have a look of their own.</summary>
    private static void AddLevelAliases(Dictionary<string, SceneObject> looks)
    {
        foreach (var (skill, look) in looks.ToList())
        {
            looks.TryAdd(skill + "2", look);
            looks.TryAdd(skill + "3", look);
        }
    }
}
