/*
 * Opens and closes a window by fading its shield and scaling its body. Appear and Disappear both
 * go through Play, which replaces whatever animation is running, so the two can interrupt each
 * other. The window group takes no input until a routine has run to its end.
 */
namespace Common.UI.Components;

/// <summary>A window that animates itself and needs no window manager.</summary>
public sealed class WindowView : Component
{
    private const float SmallScale = 0.5f;
    private const float ScaleTime = 0.5f;
    private const float FadeTime = 0.3f;
    private const float FadeOutDelay = 0.2f;

    public FadeGroup shieldCanvasGroup = null!;
    public FadeGroup windowCanvasGroup = null!;
    public UiRect windowTransform = null!;
    public Button closeButton = null!;
    public Button closeArea = null!;

    public void Appear()
    {
        // A finished Disappear leaves the object inactive, so it is switched on before the routine
        // starts.
        Owner.Active = true;
        Play(AppearRoutine());
    }

    public void Disappear() => Play(DisappearRoutine());

    protected override void OnStart()
    {
        closeButton.Clicked.Add(Disappear);
        closeArea.Clicked.Add(Disappear);
    }

    protected override void OnDestroy()
    {
        closeButton.Clicked.Clear();
        closeArea.Clicked.Clear();
    }

    private void Play(IEnumerator<Wait> animation)
    {
        // Stopping the routine comes with killing its tweens, or an old fade or scale could work
        // against the new one.
        StopAllRoutines();
        Tween.KillAll(shieldCanvasGroup);
        Tween.KillAll(windowTransform.Owner);
        StartRoutine(animation);
    }

    private IEnumerator<Wait> AppearRoutine()
    {
        AllowInput(false);
        shieldCanvasGroup.FadeTo(1, FadeTime).From(0);
        yield return Wait.For(windowTransform.Owner.ScaleTo(1, ScaleTime).From(SmallScale).Eased(Ease.OutBack));
        AllowInput(true);
    }

    private IEnumerator<Wait> DisappearRoutine()
    {
        AllowInput(false);
        // The delay of 0.2 and the fade of 0.3 add up to the scaling's 0.5, so both end together.
        shieldCanvasGroup.FadeTo(0, FadeTime).From(1).Delayed(FadeOutDelay);
        yield return Wait.For(windowTransform.Owner.ScaleTo(SmallScale, ScaleTime).From(1).Eased(Ease.InBack));
        AllowInput(true);
        // Comes last, once the closing animation has been waited for.
        Owner.Active = false;
    }

    private void AllowInput(bool allowed) => windowCanvasGroup.Interactable = windowCanvasGroup.BlocksPointer = allowed;
}
