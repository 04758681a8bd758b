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
    public static readonly Dictionary<string, UnitLook> All = new()
    {
        ["berserker"] = new(Weapon.Blade, War),
        ["warcryer"] = new(Weapon.Blade, War, "axe", Aids: true, Area: 3),
        ["overlord"] = new(Weapon.Magic, Fire, "firebolt", Hurls: true, Area: 1),
        ["warden"] = new(Weapon.Blunt, War, Aids: true, Area: 1),
        ["ripper"] = new(Weapon.Blade, Dark),
        ["shaman"] = new(Weapon.Magic, Storm, "spark", Aids: true),
        ["warlord"] = new(Weapon.Blade, War),
        ["gunner"] = new(Weapon.Gun, Fire, "bullet", Aids: true),
        ["sorcerer"] = new(Weapon.Magic, Frost, "frostbolt", Hurls: true, Area: 1),
        ["paladin"] = new(Weapon.Blunt, Holy, Aids: true),
        ["headhunter"] = new(Weapon.Blade, Dark, Aids: true),
        ["priestess"] = new(Weapon.Magic, Holy, "holybolt", Hurls: true, Aids: true),
        ["bladedancer"] = new(Weapon.Blade, Storm),
        ["sentinel"] = new(Weapon.Bow, Nature, "arrow", Hurls: true),
        ["spellsinger"] = new(Weapon.Magic, Dark, "arcanebolt", Hurls: true),
        ["templar"] = new(Weapon.Blade, Holy, Aids: true, Area: 2),
        ["windrider"] = new(Weapon.Blade, Storm),
        ["elder"] = new(Weapon.Magic, Nature, "leaf", Aids: true),
        ["wolf"] = new(Weapon.Claw, Frost, Aids: true, Area: 2),
        ["porcupine"] = new(Weapon.Bow, Nature, "quill", Hurls: true),
        ["frog"] = new(Weapon.Magic, Nature, "poison", Hurls: true, Area: 2),
        ["ram"] = new(Weapon.Blunt, War, Area: 1),
        ["panther"] = new(Weapon.Claw, Dark, Aids: true),
        ["deer"] = new(Weapon.Magic, Nature, "leaf", Aids: true, Area: 3),
        ["goblin"] = new(Weapon.Blade, War),
        ["slinger"] = new(Weapon.Blunt, War, "stone", Hurls: true),
        ["skeleton"] = new(Weapon.Blade, Dark, Aids: true),
        ["bonebow"] = new(Weapon.Bow, Dark, "arrow", Hurls: true),
        ["cultist"] = new(Weapon.Magic, Fire, "firebolt", Aids: true),
        ["slime"] = new(Weapon.Blunt, Nature, Aids: true),
        ["spider"] = new(Weapon.Claw, Nature),
        ["mushroom"] = new(Weapon.Magic, Nature, "poison", Aids: true, Area: 3),
        ["troll"] = new(Weapon.Blunt, War),
        ["golem"] = new(Weapon.Blunt, War),
        ["wraith"] = new(Weapon.Claw, Dark),
        ["lich"] = new(Weapon.Magic, Frost, "shadowbolt", Hurls: true, Area: 1),
        ["hollowking"] = new(Weapon.Blade, Dark, Area: 3),
        ["treant"] = new(Weapon.Blunt, Nature, Aids: true),
        ["spectre"] = new(Weapon.Claw, Frost),
        ["turret"] = new(Weapon.Gun, Fire, "bullet", Hurls: true),
        ["imp"] = new(Weapon.Magic, Fire, "firebolt", Hurls: true),
    };

    /// <summary>A unit that is not listed fights with a blade.</summary>
    public static UnitLook Of(string id) => All.GetValueOrDefault(id) ?? new(Weapon.Blade, War);
}
