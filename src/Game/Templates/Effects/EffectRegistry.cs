/*
 * Connects effect names to the objects built by BuffEffects, SkillEffects and Pieces. There are
 * two routes: RegisterTemplates files builders under content paths, and Fill puts finished objects
 * into the dictionaries of a ResourceHolder. The keys have to match exactly what the battle asks
 * for, so renaming one here cuts its effect off.
 */
using static Templates.Effects.Pieces;

namespace Templates.Effects;

/// <summary>Names the effects that the battle asks for by a key.</summary>
public static class EffectRegistry
{
    /// <summary>
    /// The first level has no number in its key: "fx_bow_a", "fx_bow2_a", "fx_bow3_a".
    /// </summary>
    private static readonly string[] Levels = ["", "2", "3"];

    public static void RegisterTemplates()
    {
        BuffEffects.Register();
        Content.RegisterTemplate(DeathSystem.BloodTemplate, Stain);
        // Order 0 puts the bag above the stains at GroundOrder, -1, and below effects in the air,
        // at 5.
        Content.RegisterTemplate(DeathSystem.BagTemplate, () => Still(Content.RequireSprite("Art/Loot/bag"), 0.6f, order: 0));
    }

    public static ResourceHolder Fill(ResourceHolder registry)
    {
        AddFixedEffects(registry.miscGo);
        // The key is "ult_" plus the unit's id, except for the gunner, whose effect is looked up
        // as "ult_the_zone". Assigning by index replaces an entry that is already there.
        foreach (var (id, look) in UnitLook.All)
            registry.effectsExpl[id == "gunner" ? "ult_the_zone" : $"ult_{id}"] = SkillEffects.Touch(look);

        AddShot(registry, level => $"fx_shaman{level}_a", "spark", School.Storm);
        AddShot(registry, level => $"fx_bow{level}_a", "spark", School.Storm);
        AddShot(registry, level => $"fx_headhunter{level}_a", "axe", School.Dark);
        AddShot(registry, level => $"self_plazma_blast{level}", "firebolt", School.Fire);
        return registry;
    }

    internal static SceneObject Stain() => Still(Art("stain"), 1, order: GroundOrder);

    /// <summary>
    /// The skull comes 0.4 seconds after the smoke and ring and takes 1.2 seconds to rise by 0.8,
    /// so the whole lasts about 1.6 seconds.
    /// </summary>
    internal static SceneObject Death() => new("Death")
    {
        Wave(1.8f, 0.5f, Palette.Mist),
        BuffEffects.Smoke().At(0, 0.15f),
        Still(Ui.Art(Glyph.Skull), 0.5f).At(0, 0.8f).With(new Flourish
        {
            seconds = 1.2f,
            delay = 0.4f,
            travel = new Vector2(0, 0.8f),
            opacity = Curve.Linear((0, 0), (0.2f, 0.9f), (0.6f, 0.9f), (1, 0)),
        }),
    };

    internal static SceneObject Portal() => new("Portal") { Rune(1.6f, School.Dark.Color, 1), Beam(1, 2, School.Dark.Color, 1) };

    private static void AddFixedEffects(Dictionary<string, SceneObject> effects)
    {
        // The sign of the speed gives the direction: "down" sinks at -0.7 while the others rise.
        effects["pos_effect"] = BuffEffects.Shower("up", 1.1f);
        effects["neg_effect"] = BuffEffects.Shower("down", -0.7f);
        effects["hp_equal"] = BuffEffects.Shower("plus", 1.1f);
        effects["mp_equal"] = BuffEffects.Shower("mana", 1.1f);
        effects["elusive"] = BuffEffects.Smoke();
        effects["guard_ally"] = new SceneObject("Guard mark") { Breathing(Ui.Art(Glyph.Shield), 0.36f).At(-0.4f, 0.3f) };
        effects["chain"] = new SceneObject("Chain") { Still(Art("chain"), 2, Color.White.WithAlpha(0.8f), GroundOrder) }.At(0, 0.4f);
    }

    /// <summary>A skill beside the basic attack and the ultimate that flies as a missile of its own.</summary>
    private static void AddShot(ResourceHolder registry, Func<string, string> nameAt, string missile, School school)
    {
        // Built once and stored under all three level keys, so the levels share the same two
        // objects and a change to one level's shot changes the others.
        var (shot, strike) = (SkillEffects.Missile(missile, 1.2f, school), SkillEffects.Strike(school));
        foreach (var name in Levels.Select(nameAt))
            (registry.projEffects[name], registry.effectsExpl[name]) = (shot, strike);
    }
}
