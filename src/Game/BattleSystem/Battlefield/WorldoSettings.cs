namespace BattleSystem.Battlefield;

/// <summary>Keeps the units of each world, within which they find their targets. It sits on the object tagged "World".</summary>
public sealed class WorldoSettings : Component
{
    public const string DefaultWorld = "default";

    public static WorldoSettings instance = null!;

    // The kinds of collision box that units and projectiles get
    public bool is2D;
    public bool is3D;

    /// <summary>Every unit that joins is announced for a health bar.</summary>
    public bool autoHealthTrack;

    [NotCopied] public Dictionary<string, List<MonsterParams>> worlds = [];

    private const float BarHeight = 100;

    static WorldoSettings() => Runtime.OnReset(() => instance = null!);

    /// <summary>The caster of whatever has no caster.</summary>
    public static MonsterParams WorldMonster => instance.Owner.Require<MonsterParams>();

    public void AddUnit(MonsterParams who, string world = DefaultWorld)
    {
        worlds.GetValueOrDefault(world)?.RemoveAll(unit => unit.IsDestroyed);
        worlds.AddToList(world, who);
        var height = who.Owner.Tag == "Hero" ? 0 : BarHeight;
        if (autoHealthTrack)
            EventManager.SYSTEM_ADD_UNIT?.Invoke(new ArgPass { who = who.Owner, dlt = new Vector3(0, height, 0) });
    }

    protected override void OnCreate() => instance = this;
}
