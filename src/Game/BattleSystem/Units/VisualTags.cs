namespace BattleSystem.Units;

/// <summary>
/// The visual tags that the battle acts on, besides showing them. Any other tag only chooses a look, and the content check
/// holds the skill table to these and to the looks.
/// </summary>
public static class VisualTags
{
    public const string Silence = "silence";
    public const string Stun = "stun";
    public const string Frozen = "frozen";

    /// <summary>A wind-up under way: its bearer waits for it, and losing a turn breaks it off.</summary>
    public const string Cast = "cast";

    public const string Reset = "reset";
    public const string Elusive = "elusive";
    public const string Taunt = "taunt";
    public const string Cleanse = "cleanse";

    public const string Killer = "killer";
    public const string Vampire = "vampir";
    public const string Guard = "guard";
    public const string Shield = "shield";

    /// <summary>A buff with one of these costs its bearer its turns.</summary>
    public static readonly string[] Disabling = [Silence, Stun, Frozen];

    /// <summary>What a payload with one of these does to the unit that it lands on, at once or in each of a buff's ticks.</summary>
    public static readonly string[] OnLanding = [Reset, Elusive, Taunt, Cleanse];

    /// <summary>Buffs with one of these change what their bearer's hits do, or who takes the hits meant for it.</summary>
    public static readonly string[] OfBearer = [Cast, Killer, Vampire, Guard, Shield];
}
