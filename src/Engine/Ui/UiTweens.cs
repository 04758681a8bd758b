namespace Engine.Ui;

/// <summary>Tweens of interface components. <see cref="Tween.KillAll"/> finds them by the component.</summary>
public static class UiTweens
{
    public static ValueTween<float> FadeTo(this FadeGroup group, float alpha, float seconds) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, alpha, seconds).For(group);
}
