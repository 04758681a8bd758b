namespace CurrentGame.UI;

/// <summary>The way a floating window travels as it comes in, or the side of a zone at which sorted items gather.</summary>
public enum MoveDirection { Left, Up, Right, Down, None }

/// <summary>A window that slides in after a delay, such as a tooltip. It never counts as an open window.</summary>
public class FloatingBaseWindow : BaseWindow
{
    private const float SlideDistance = 20;

    /// <summary>Rests at local position 0 on the axis of the slide.</summary>
    public UiRect moveContainer = null!;

    public MoveDirection moveDirection;

    /// <summary>In real seconds.</summary>
    public float appearDelay;

    /// <summary>A tooltip passes the click that closes it on to another tooltip's trigger under the pointer.</summary>
    public bool isTooltip;

    private float SlideOrigin => moveDirection is MoveDirection.Left or MoveDirection.Down ? SlideDistance : -SlideDistance;

    public override void OnCloseClick()
    {
        base.OnCloseClick();
        if (isTooltip)
            TooltipHelper.OnTooltipClose();
    }

    public override void StopCoroutines()
    {
        base.StopCoroutines();
        Tween.KillAll(moveContainer.Owner);
    }

    protected override IEnumerator<Wait> AppearCoroutine()
    {
        BeginAnimation();
        shieldCanvasGroup.Alpha = windowCanvasGroup.Alpha = 0;
        if (appearDelay > 0)
            yield return Wait.RealSeconds(appearDelay);

        FadeIn();
        if (moveDirection != MoveDirection.None)
            yield return Wait.For(Slide(SlideOrigin, 0, AppearTime).Eased(Ease.OutBack));
        AllowInput(true);
        appeared = true;
    }

    protected override IEnumerator<Wait> DisappearCoroutine(Action? onEnd)
    {
        BeginAnimation();
        FadeOut();
        if (moveDirection != MoveDirection.None)
            yield return Wait.For(Slide(0, SlideOrigin, DisappearTime));
        AllowInput(true);
        disappeared = true;
        onEnd?.Invoke();
    }

    protected override void AllowInput(bool allowed)
    {
        base.AllowInput(allowed);
        windowCanvasGroup.Interactable = allowed;
    }

    private ValueTween<float> Slide(float from, float to, float seconds)
    {
        var container = moveContainer.Owner;
        var sideways = moveDirection is MoveDirection.Left or MoveDirection.Right;
        return (sideways ? container.MoveLocalXTo(to, seconds) : container.MoveLocalYTo(to, seconds)).From(from).InRealTime();
    }
}
