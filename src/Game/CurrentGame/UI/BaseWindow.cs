namespace CurrentGame.UI;

/// <summary>
/// A window: a shield that dims the screen and a body that scales in and out, in real time. It closes by its close button, by a click
/// beside it, or by Escape on a PC, which also presses the only way out of a window that has one, and on a question the answer that
/// changes nothing. Return presses the one button of a window that has only one. There is no stack of windows, so one Escape closes all
/// that can be closed.
/// </summary>
public class BaseWindow : UIElement
{
    protected const float AppearTime = 0.17f;
    protected const float DisappearTime = 0.08f;

    private const float FadeInTime = 0.08f;
    private const float FadeOutTime = 0.04f;
    private const float SmallScale = 0.8f;

    public FadeGroup shieldCanvasGroup = null!;
    public FadeGroup windowCanvasGroup = null!;
    public UiRect windowTransform = null!;
    public Button? closeButton;
    public Button? closeArea;

    protected Action? onClose;
    protected bool appeared;
    protected bool disappeared;
    protected bool closeable;

    [NotCopied] private Routine? appearCoroutine;
    [NotCopied] private Routine? disappearCoroutine;

    public bool IsAppeared => appeared;

    public bool IsDisappeared => disappeared;

    public bool Closeable => closeable;

    public void SetData(Action? onClose, bool hasCloseButton, bool hasCloseArea)
    {
        this.onClose = onClose;
        closeButton?.Owner.Active = hasCloseButton;
        closeArea?.Enabled = hasCloseArea;
        closeable = hasCloseButton || hasCloseArea;
    }

    public override void Show()
    {
        base.Show();
        Appear();
        Game.UIManager.WindowShown(this);
    }

    public override void Hide()
    {
        base.Hide();
        onClose = null;
        Game.UIManager.WindowHidden(this);
    }

    public virtual void OnCloseClick() => Close();

    /// <summary>Plays the appear animation; it does not switch the window on.</summary>
    public virtual void Appear()
    {
        StopCoroutines();
        appearCoroutine = StartRoutine(AppearCoroutine());
    }

    /// <summary>Plays the disappear animation and then runs <paramref name="onEnd"/>, or without one hides the window.</summary>
    public virtual void Disappear(Action? onEnd)
    {
        StopCoroutines();
        if (Owner.Active)
            disappearCoroutine = StartRoutine(DisappearCoroutine(onEnd ?? Hide));
        else
            onEnd?.Invoke();
    }

    public virtual void StopCoroutines()
    {
        appearCoroutine?.Stop();
        disappearCoroutine?.Stop();
        Tween.KillAll(windowTransform.Owner);
        Tween.KillAll(windowCanvasGroup);
        Tween.KillAll(shieldCanvasGroup);
    }

    protected override void OnCreate()
    {
        closeButton?.Clicked.Add(OnCloseClick);
        closeArea?.Clicked.Add(OnCloseClick);
    }

    protected override void OnUpdate()
    {
        if (!appeared || !Game.Initialized || !GameSettings.IsPC)
            return;
        if (Keyboard.WasPressed(Key.Escape))
        {
            if (closeable)
                Close();
            else
                EscapeAnswer()?.OnPointerClick(default);
        }
        else if (Keyboard.WasPressed(Key.Enter) && !Keyboard.IsHeld(Key.Alt))
        {
            ReturnAnswer()?.OnPointerClick(default);
        }
    }

    /// <summary>
    /// What Escape presses on a window that is not closed as such: its ✕ when it shows one, or else its one captioned button, which a
    /// player takes for the way out. A question answers with the choice that changes nothing. Null when the window offers a choice.
    /// </summary>
    protected virtual Button? EscapeAnswer() =>
        closeButton is { IsUsable: true } cross && cross.Owner.ActiveInHierarchy ? cross : OnlyCaptionedButton();

    /// <summary>What Return presses: the one captioned button of a window that has only that and no text to type.</summary>
    protected virtual Button? ReturnAnswer() =>
        windowTransform.Owner.GetAllInChildren<TextField>().Count == 0 ? OnlyCaptionedButton() : null;

    /// <summary>Null when the window offers a choice, or nothing to press.</summary>
    protected Button? OnlyCaptionedButton()
    {
        Button? only = null;
        foreach (var button in windowTransform.Owner.GetAllInChildren<Button>())
        {
            if (!IsCaptionedButton(button))
                continue;
            if (only is not null)
                return null;
            only = button;
        }

        return only;
    }

    /// <summary>Shown and usable, with words of its own: not an area around other buttons, nor a picture that explains itself.</summary>
    private static bool IsCaptionedButton(Button button) =>
        button.Owner.ActiveInHierarchy && button.IsUsable
        && button.Owner.GetAllInChildren<Button>().TrueForAll(inner => inner == button)
        && button.Owner.GetAllInChildren<Label>().Exists(label => label.Owner.ActiveInHierarchy && !string.IsNullOrWhiteSpace(label.Text));

    protected override void OnDestroy()
    {
        onClose = null;
        closeButton?.Clicked.Remove(OnCloseClick);
        closeArea?.Clicked.Remove(OnCloseClick);
        Game.UIManager?.WindowDestroyed(this);
    }

    protected virtual IEnumerator<Wait> AppearCoroutine()
    {
        BeginAnimation();
        FadeIn();
        yield return Wait.For(windowTransform.Owner.ScaleTo(1, AppearTime).From(SmallScale).Eased(Ease.OutBack).InRealTime());
        AllowInput(true);
        appeared = true;
    }

    protected virtual IEnumerator<Wait> DisappearCoroutine(Action? onEnd)
    {
        BeginAnimation();
        FadeOut();
        yield return Wait.For(windowTransform.Owner.ScaleTo(SmallScale, DisappearTime).From(1).InRealTime());
        AllowInput(true);
        onEnd?.Invoke();
        disappeared = true;
    }

    /// <summary>Disappears, runs the player's choice, and hides.</summary>
    protected void CloseThen(Action choice) => Disappear(() =>
    {
        choice();
        Hide();
    });

    protected void BeginAnimation()
    {
        appeared = disappeared = false;
        AllowInput(false);
    }

    protected virtual void AllowInput(bool allowed) => windowCanvasGroup.BlocksPointer = shieldCanvasGroup.Interactable = allowed;

    protected void FadeIn()
    {
        shieldCanvasGroup.FadeTo(1, FadeInTime).From(0).InRealTime();
        windowCanvasGroup.FadeTo(1, FadeInTime).From(0).InRealTime();
    }

    protected void FadeOut()
    {
        shieldCanvasGroup.FadeTo(0, FadeOutTime).From(1).Delayed(DisappearTime - FadeOutTime).InRealTime();
        windowCanvasGroup.FadeTo(0, FadeOutTime).From(1).Delayed(DisappearTime - FadeOutTime).InRealTime();
    }

    private void Close() => CloseThen(() => onClose?.Invoke());
}
