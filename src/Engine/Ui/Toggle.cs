namespace Engine.Ui;

/// <summary>A control that each click switches on or off.</summary>
public sealed class Toggle : Control, IClickable
{
    private bool isOn;

    public Signal<bool> Changed { get; } = new();

    /// <summary>Shown while the toggle is on.</summary>
    public SceneObject? Mark { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetSilently(value);
            Changed.Raise(value);
        }
    }

    public void SetSilently(bool on)
    {
        isOn = on;
        Mark?.Active = on;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (IsUsable)
            IsOn = !IsOn;
    }

    protected override void OnCreate() => SetSilently(isOn);
}
