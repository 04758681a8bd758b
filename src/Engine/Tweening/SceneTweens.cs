/*
 * Builds tweens from a getter and a setter on the target. Tween.To reads the getter when the tween
 * starts, not when it is made, so a delayed or sequenced step sets out from wherever the target is
 * by then. For ties the tween to its target.
 */
namespace Engine.Tweening;

/// <summary>Tweens of placement and opacity. <see cref="Tween.KillAll"/> finds them by what they were called on.</summary>
public static class SceneTweens
{
    public static ValueTween<Vector3> MoveTo(this SceneObject target, Vector3 position, float seconds) =>
        Tween.To(() => target.Position, value => target.Position = value, position, seconds).For(target);

    /// <summary>
    /// The setter reads the whole position afresh each time and replaces X alone, so this can run
    /// beside MoveLocalYTo on one object without either undoing the other.
    /// </summary>
    public static ValueTween<float> MoveLocalXTo(this SceneObject target, float x, float seconds) =>
        Tween.To(() => target.LocalPosition.X, value => target.LocalPosition = target.LocalPosition.WithX(value), x, seconds).For(target);

    public static ValueTween<float> MoveLocalYTo(this SceneObject target, float y, float seconds) =>
        Tween.To(() => target.LocalPosition.Y, value => target.LocalPosition = target.LocalPosition.WithY(value), y, seconds).For(target);

    /// <summary>Scales all three axes alike.</summary>
    public static ValueTween<float> ScaleTo(this SceneObject target, float scale, float seconds) =>
        Tween.To(() => target.LocalScale.X, value => target.LocalScale = new Vector3(value), scale, seconds).For(target);

    public static ValueTween<float> FadeTo(this IFadable target, float alpha, float seconds) =>
        Tween.To(() => target.Alpha, value => target.Alpha = value, alpha, seconds).For(target);
}
