/*
 * Composes what a unit shows when it attacks or uses its ultimate, from its UnitLook and School.
 * For gathers sounds, missiles and hits into one ProjOverride, leaving a slot null when the look
 * has no missile or no area. Touch is separate: EffectRegistry stores it by unit, and it blesses
 * for looks that aid and strikes for the rest. Strike and Missile also serve the registry's extra
 * shots, and Blessing the cleanse buff.
 */
using static Templates.Effects.Pieces;

namespace Templates.Effects;

/// <summary>Casts, missiles and impacts.</summary>
internal static class SkillEffects
{
    /// <summary>
    /// The width in world units that Blast counts for one cell.
    /// </summary>
    private const float CellWidth = 1.3f;

    /// <summary>
    /// Effects that start at a unit's feet are raised by this to its middle.
    /// </summary>
    private static readonly Vector3 AtChest = new(0, Chest, 0);

    /// <summary>A unit's own looks and sounds. An ultimate without a missile keeps to the ground, where dashes and summons end.</summary>
    public static ProjOverride For(UnitLook look) => new()
    {
        atkSnd = Content.Sound($"Sounds/Attack{look.Weapon}"),
        projCommonStart = AtChest,
        projCommonEnd = AtChest,
        projAtk = look.Missile is null ? null : Missile(look.Missile, 0.8f, look.School),
        projAtkHit = Hit(look),
        ultSnd = Content.Sound($"Sounds/Ult{look.School.Name}"),
        projUltStart = AtChest,
        projUltEnd = look.Hurls ? AtChest : default,
        selfUltEff = Flare(look.School),
        projUlt = look is { Hurls: true, Missile: { } missile } ? Missile(missile, 1.4f, look.School) : null,
        projUltHit = look.Area > 0 ? Blast(look.School, look.Area, drop: look.Hurls ? Chest : 0) : null,
    };

    /// <summary>
    /// The size is the picture's width, and the trail is a fifth of it: a missile of 1.4 leaves one
    /// 0.28 wide.
    /// </summary>
    public static SceneObject Missile(string name, float size, School school)
    {
        var body = Still(Content.RequireSprite($"Art/Missiles/{name}"), size);
        // Thrown things tumble about three times a second. The spin is added to the body, not to
        // the object that carries the trail, so the missile's heading is left alone.
        if (name is "axe" or "stone" or "leaf")
            body.Add(new Flourish { spin = -1100 });

        // Fades from half strength to nothing in the school's colour, and lies one order below the
        // body so that it never covers it.
        var streak = Gradient.Between(school.Color.WithAlpha(0.5f), school.Color.WithAlpha(0));
        return new SceneObject(name)
        {
            new TrailRenderer { Width = size / 5, Lifetime = 0.14f, ColorOverLife = streak, SortingOrder = AirOrder - 1 },
            body,
        };
    }

    /// <summary>On each unit that an ultimate reaches.</summary>
    public static SceneObject Touch(UnitLook look) => look.Aids ? Blessing(look.School) : Strike(look.School, look.Missile is null);

    /// <summary>
    /// With cuts set, two slashes cross at 40 and -40 degrees, the second 0.08 seconds later. Touch
    /// asks for them when the look has no missile, as for a blow at close quarters.
    /// </summary>
    public static SceneObject Strike(School school, bool cuts = false)
    {
        var strike = new SceneObject("Strike")
        {
            new UDirection { lift = AtChest },
            Pop(Art("burst"), 1.5f, 0.35f, school.Color),
            Pop(Art("burst"), 0.8f, 0.25f).Turned(20),
            Spray(school.Mote, 8, 5, 0.36f),
        };
        return cuts ? strike.With(Pop(Art("slash"), 1.9f, 0.35f).Turned(40), Pop(Art("slash"), 1.9f, 0.35f, delay: 0.08f).Turned(-40)) : strike;
    }

    /// <summary>Spreads over the ground, which lies <paramref name="drop"/> below it.</summary>
    public static SceneObject Blast(School school, int cells, float drop = 0)
    {
        // An area reaches that many cells to either side of the middle one: 1 cell gives 3 * 1.3 =
        // 3.9, and 2 give 6.5. Only the rings are lowered by drop; the motes burst at the point of
        // impact. Their speed grows with the width, so that they spread with the ring.
        var width = (2 * cells + 1) * CellWidth;
        return new SceneObject("Blast")
        {
            Wave(width, 0.7f, school.Color).At(0, -drop),
            Wave(width * 0.65f, 0.6f, Color.White, delay: 0.12f).At(0, -drop),
            Spray(school.Mote, 10 + 4 * cells, 2 * width, 0.42f),
        };
    }

    /// <summary>
    /// Ends by itself: the ring and the beam last 0.7 seconds, and the motes stop being made after
    /// 0.5.
    /// </summary>
    public static SceneObject Blessing(School school) => new("Blessing")
    {
        Wave(1.5f, 0.7f, school.Color),
        Beam(1.2f, 1.9f, school.Color, 0.7f),
        Drift(school.Mote, 10, 1.4f, 0.28f, 0.5f).At(0, 0.3f),
    };

    /// <summary>
    /// Only magic takes its colour and motes from the school; the other hits look the same for each
    /// unit. A weapon without a case of its own gets the thump. The gravity of 8 makes the
    /// scratch's blood fall.
    /// </summary>
    private static SceneObject Hit(UnitLook look) => look.Weapon switch
    {
        Weapon.Blade => new("Cut") { Pop(Art("slash"), 1.15f, 0.28f).Turned(-35), Spray("sparkle", 4, 3.5f, 0.2f) },
        Weapon.Claw => new("Scratch") { Pop(Art("claw"), 0.95f, 0.28f).Turned(-50), Spray("blood", 3, 3, 0.14f, gravity: 8) },
        Weapon.Magic => new("Scorch") { Pop(Art("ring"), 0.95f, 0.3f, look.School.Color), Spray(look.School.Mote, 5, 3.5f, 0.24f) },
        _ => new("Thump") { Pop(Art("burst"), 0.8f, 0.25f, Palette.Gold), Spray("sparkle", 4, 3.5f, 0.2f) },
    };

    /// <summary>Announces an ultimate. It is placed half a unit above the caster's feet.</summary>
    private static SceneObject Flare(School school) => new("Flare")
    {
        new UDirection { dontInvert = true, lift = new Vector3(0, -0.5f, 0) },
        Rune(2.3f, school.Color, 1.1f),
        Wave(3.4f, 0.5f, Color.White),
        Pop(Ui.Art("rays"), 3.6f, 0.9f, school.Color, order: GroundOrder).At(0, Chest),
        Beam(1.4f, 3, school.Color, 0.7f),
        Drift(school.Mote, 22, 2.8f, 0.36f, 0.5f).At(0, 0.3f),
    };
}
