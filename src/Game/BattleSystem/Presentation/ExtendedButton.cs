namespace BattleSystem.Presentation;

/// <summary>A button that fires just after it is pressed, rather than when it is released.</summary>
public sealed class ExtendedButton : Button
{
    /// <summary>Fire on release after all.</summary>
    public bool UseAsBaseButton;

    /// <summary>Runs on every release.</summary>
    public Action? onClose;

    private const float HoldSeconds = 0.01f;

    [NotCopied] private bool isDown;
    [NotCopied] private float downTime;

    /// <summary>Presses the button from code.</summary>
    public void FakePointerDown() => (isDown, downTime) = (true, Time.RealNow);

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (IsUsable)
            FakePointerDown();
    }

    public override void OnPointerUp(PointerEvent e)
    {
        base.OnPointerUp(e);
        isDown = false;
        onClose?.Invoke();
    }

    public override void OnPointerClick(PointerEvent e)
    {
        if (UseAsBaseButton)
            base.OnPointerClick(e);
    }

    protected override void OnUpdate()
    {
        if (UseAsBaseButton || !isDown || Time.RealNow - downTime <= HoldSeconds)
            return;

        isDown = false;
        Clicked.Raise();
    }
}
