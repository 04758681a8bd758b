/*
 * Builds the visuals for a unit's buffs and states, one for each tag. Register files a builder
 * under the controller's folder plus the tag, and that builder runs Build, which picks the
 * composition from Pieces, SkillEffects or the helpers below. Shower and Smoke are also used by
 * EffectRegistry for its own effects.
 */
using static Templates.Effects.Pieces;

namespace Templates.Effects;

/// <summary>What a unit shows of its state. Each stands on the unit's feet, and loops unless it says otherwise.</summary>
internal static class BuffEffects
{
    private const float Brow = 1.05f;

    /// <summary>Tags that only ever show once, as the first of an instant payload.</summary>
    internal static readonly string[] InstantTags = ["taunt", "cleanse", "elusive"];

    public static void Register()
    {
        // The builder passed on calls Build each time it runs, so every run gives a fresh object.
        // Naming it after the tag matters because Build leaves many of its objects unnamed.
        foreach (var tag in BuffVisualController.Tags.Concat(InstantTags))
            Content.RegisterTemplate(BuffVisualController.Folder + tag, () => Build(tag).Named(tag));
    }

    /// <summary>A short shower of motes, for what is placed at a unit's middle.</summary>
    public static SceneObject Shower(string mote, float speed) => new(mote) { Drift(mote, 6, speed, 0.3f, 0.4f) };

    public static SceneObject Smoke() => new("Smoke") { Spray("puff", 9, 2.6f, 0.6f) };

    /// <summary>
    /// A tag without a case gets smoke, and "elusive" relies on that. A new tag in the controller's
    /// list therefore works at once, but looks like smoke until it has a case here.
    /// </summary>
    private static SceneObject Build(string tag) => tag switch
    {
        "heal" => Around(Drift("plus", 5, 1, 0.34f)),
        "burn" => Around(Drift("flame", 8, 1, 0.36f)),
        "poison" => Around(Drift("bubble", 7, 0.7f, 0.28f)),
        "bleed" => Around(Drift("blood", 7, -0.7f, 0.28f)),
        "charm" => Around(Drift("heart", 4, 0.9f, 0.28f)),
        "stun" => new() { new StunVisual(), Halo() },
        "frozen" => new() { Still(Art("ice"), 1.3f, Color.White.WithAlpha(0.85f)).At(0, 0.45f) },
        "silence" => new() { Breathing(Art("hush"), 0.45f).At(0.45f, Brow) },
        "lock" => new() { Breathing(Ui.Art(Glyph.Lock), 0.5f).At(0, Chest) },
        "shield" => Dome(),
        "haste" => Slipstream(),
        "summon" => Circle(School.Dark),
        "cast" => Circle(School.Holy),
        "guard" => new() { new GuardVisual() },
        "taunt" => new() { Wave(2.6f, 0.6f, School.War.Color) },
        "cleanse" => SkillEffects.Blessing(School.Holy),
        _ => Around(Smoke()),
    };

    /// <summary>
    /// Lifts the piece to 0.45 above the feet, a little below the middle, since motes drift on from
    /// there.
    /// </summary>
    private static SceneObject Around(SceneObject piece) => new() { piece.At(0, Chest - 0.1f) };

    private static SceneObject Circle(School school) =>
        new() { OnGround(Still(Art("rune"), 1.4f, school.Color).With(new Flourish { spin = 60 })) };

    private static SceneObject Halo()
    {
        // The spin is on the inner object and the flattening on the outer, so the stars run round
        // a fixed ellipse 0.4 by 0.24 in radius. On one object, the ellipse itself would turn.
        var orbit = new SceneObject("Orbit") { new Flourish { spin = 240 } };
        for (var star = 0; star < 3; star++)
        {
            // Spaces the stars a third of a turn apart: (0.4, 0), (-0.2, 0.35) and (-0.2, -0.35).
            var (sin, cos) = MathF.SinCos(star * MathF.Tau / 3);
            orbit.Add(Still(Art("star"), 0.34f).At(0.4f * cos, 0.4f * sin));
        }

        return new SceneObject("Halo") { orbit }.At(0, Brow).Scaled(1, 0.6f);
    }

    private static SceneObject Dome()
    {
        // The squash starts and ends at 0, so the dome is back in shape when the clip is over.
        var shudder = new AnimationClip("Damage", 0.3f) { { Bone.Root, Channel.Squash, (0, 0), (0.3f, 0.15f), (0.65f, -0.08f), (1, 0) } };
        return new() { new ShieldVisual(), new Animator { Clips = [shudder] }, Breathing(Art("dome"), 1.5f).At(0, Chest + 0.05f) };
    }

    private static SceneObject Slipstream()
    {
        var streaks = Drift("streak", 10, 1.6f, 0.6f);
        // Drift aims its motes upwards at 90 degrees; 180 sends them to the left instead. The
        // emitter is new with each call, so the other drifts keep their direction.
        streaks.Require<ParticleEmitter>().Direction = 180;
        return Around(streaks);
    }
}
