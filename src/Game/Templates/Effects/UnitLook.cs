using static Templates.Effects.School;

namespace Templates.Effects;

/// <summary>What a basic attack sounds and strikes like.</summary>
internal enum Weapon { Blade, Blunt, Bow, Gun, Magic, Claw }

/// <summary>How a unit's attacks look.</summary>
/// <param name="Weapon">Its basic attack.</param>
/// <param name="School">Its ultimate.</param>
/// <param name="Missile">What it throws, from Art/Missiles.</param>
/// <param name="Hurls">Its ultimate throws a larger one.</param>
/// <param name="Aids">Its ultimate helps those that it reaches.</param>
/// <param name="Area">How many cells around its point of arrival the ultimate visibly covers.</param>
internal sealed record UnitLook(Weapon Weapon, School School, string? Missile = null, bool Hurls = false, bool Aids = false, int Area = 0)
{
    /// <summary>Every unit of the Heroes table, in its order.</summary>
    public static readonly Dictionary<string, UnitLook> All = new([.. OrcHeroes(), .. HumanHeroes(), .. ElfHeroes(), .. Beasts(), .. Monsters()]);

    /// <summary>A unit that is not listed fights with a blade.</summary>
    public static UnitLook Of(string id) => All.GetValueOrDefault(id) ?? new(Weapon.Blade, War);

    /// <summary>The orcs' heroes.</summary>
    private static KeyValuePair<string, UnitLook>[] OrcHeroes() =>
    [
        new("berserker", new(Weapon.Blade, War)),
        new("warcryer", new(Weapon.Blade, War, "axe", Aids: true, Area: 3)),
        new("overlord", new(Weapon.Magic, Fire, "firebolt", Hurls: true, Area: 1)),
        new("warden", new(Weapon.Blunt, War, Aids: true, Area: 1)),
        new("ripper", new(Weapon.Blade, Dark)),
        new("shaman", new(Weapon.Magic, Storm, "spark", Aids: true)),
    ];

    /// <summary>The humans' heroes.</summary>
    private static KeyValuePair<string, UnitLook>[] HumanHeroes() =>
    [
        new("warlord", new(Weapon.Blade, War)),
        new("gunner", new(Weapon.Gun, Fire, "bullet", Aids: true)),
        new("sorcerer", new(Weapon.Magic, Frost, "frostbolt", Hurls: true, Area: 1)),
        new("paladin", new(Weapon.Blunt, Holy, Aids: true)),
        new("headhunter", new(Weapon.Blade, Dark, Aids: true)),
        new("priestess", new(Weapon.Magic, Holy, "holybolt", Hurls: true, Aids: true)),
    ];

    /// <summary>The elves' heroes.</summary>
    private static KeyValuePair<string, UnitLook>[] ElfHeroes() =>
    [
        new("bladedancer", new(Weapon.Blade, Storm)),
        new("sentinel", new(Weapon.Bow, Nature, "arrow", Hurls: true)),
        new("spellsinger", new(Weapon.Magic, Dark, "arcanebolt", Hurls: true)),
        new("templar", new(Weapon.Blade, Holy, Aids: true, Area: 2)),
        new("windrider", new(Weapon.Blade, Storm)),
        new("elder", new(Weapon.Magic, Nature, "leaf", Aids: true)),
    ];

    /// <summary>The animals' heroes.</summary>
    private static KeyValuePair<string, UnitLook>[] Beasts() =>
    [
        new("wolf", new(Weapon.Claw, Frost, Aids: true, Area: 2)),
        new("porcupine", new(Weapon.Bow, Nature, "quill", Hurls: true)),
        new("frog", new(Weapon.Magic, Nature, "poison", Hurls: true, Area: 2)),
        new("ram", new(Weapon.Blunt, War, Area: 1)),
        new("panther", new(Weapon.Claw, Dark, Aids: true)),
        new("deer", new(Weapon.Magic, Nature, "leaf", Aids: true, Area: 3)),
    ];

    /// <summary>The monsters, which only the enemy fields.</summary>
    private static KeyValuePair<string, UnitLook>[] Monsters() =>
    [
        new("goblin", new(Weapon.Blade, War)),
        new("slinger", new(Weapon.Blunt, War, "stone", Hurls: true)),
        new("skeleton", new(Weapon.Blade, Dark, Aids: true)),
        new("bonebow", new(Weapon.Bow, Dark, "arrow", Hurls: true)),
        new("cultist", new(Weapon.Magic, Fire, "firebolt", Aids: true)),
        new("slime", new(Weapon.Blunt, Nature, Aids: true)),
        new("spider", new(Weapon.Claw, Nature)),
        new("mushroom", new(Weapon.Magic, Nature, "poison", Aids: true, Area: 3)),
        new("troll", new(Weapon.Blunt, War)),
        new("golem", new(Weapon.Blunt, War)),
        new("wraith", new(Weapon.Claw, Dark)),
        new("lich", new(Weapon.Magic, Frost, "shadowbolt", Hurls: true, Area: 1)),
        new("hollowking", new(Weapon.Blade, Dark, Area: 3)),
        new("treant", new(Weapon.Blunt, Nature, Aids: true)),
        new("spectre", new(Weapon.Claw, Frost)),
        new("turret", new(Weapon.Gun, Fire, "bullet", Hurls: true)),
        new("imp", new(Weapon.Magic, Fire, "firebolt", Hurls: true)),
    ];
}
