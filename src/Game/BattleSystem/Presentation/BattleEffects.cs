using System.Diagnostics.CodeAnalysis;

namespace BattleSystem.Presentation;

/// <summary>Shows and plays what accompanies a skill. Whatever has no look or no sound is skipped.</summary>
public static class BattleEffects
{
    private const float OnUnitSeconds = 1.5f;

    private static readonly Vector3 OnUnitLift = new(0, 0.5f, 0);
    /// <summary>The yellow of dodges, experience and other news over a unit.</summary>
    public static readonly Color MessageColor = new(1, 0.92156863f, 0.015686275f);

    /// <param name="look">The effect's template.</param>
    /// <param name="point">Where in the world it appears.</param>
    /// <param name="seconds">How long it stays; without a limit, until the battlefield is cleaned.</param>
    /// <param name="parent">What it moves with.</param>
    [return: NotNullIfNotNull(nameof(look))]
    public static SceneObject? Place(SceneObject? look, Vector3 point, float seconds = 0, SceneObject? parent = null)
    {
        var effect = look?.Copy(parent ?? DungeonLegend.instance.OrNull()?.garbageRoot, point);
        if (seconds > 0)
            effect?.Destroy(seconds);
        return effect;
    }

    /// <summary>Lets one of the registry's effects play on a unit for a moment.</summary>
    public static void ShowOn(MonsterParams unit, string key) => Place(
        ResourceHolder.instance.OrNull()?.miscGo.GetValueOrDefault(key), unit.Owner.Position + OnUnitLift, OnUnitSeconds, unit.Owner);

    /// <summary>Floats a text over a unit, in yellow unless it has a colour of its own.</summary>
    public static void Say(MonsterParams unit, string text, Color? color = null) =>
        EventManager.SYSTEM_SHOW_MESSAGE?.Invoke(new ArgPass { what = text, who = unit.Owner, clr = color ?? MessageColor });

    /// <summary>Gives an effect the sorting order that the battle sets for all of them, if it sets one.</summary>
    public static void Sort(SceneObject effect)
    {
        if (SimulationGameModel.instance.sortingGpEff is >= 0 and var order)
            effect.GetOrAdd<SortingGroup>().SortingOrder = order;
    }

    public static void Play(AudioClip? clip, Vector3 point)
    {
        if (clip != null && Game.SoundController.Exists())
            Game.SoundController.PlayClipAtPoint(clip, point, ConfigLoader.GetMetaParamValue("sound_vol"));
    }

    public static void PlayExtra(string key, Vector3 point) =>
        Play(ResourceHolder.instance.OrNull()?.extraSounds.GetValueOrDefault(key), point);

    /// <summary>Turns the object so that its right-hand axis lies along the direction.</summary>
    public static void PointAlong(this SceneObject target, Vector3 direction) =>
        target.Angle = MathF.Atan2(direction.Y, direction.X) * Mathx.RadToDeg;
}
