namespace CurrentGame.UI;

/// <summary>Reports the clicks of the button on its object on the event bus, where the click sound answers them.</summary>
public sealed class ButtonClickedEventInvoker : Component
{
    public string id = "";

    private Button? button;

    public void OnClick() => EventManager.BUTTON_CLICKED?.Invoke(new ArgPass { what = id });

    protected override void OnCreate()
    {
        button = Get<Button>();
        button?.Clicked.Add(OnClick);
    }

    protected override void OnDestroy() => button?.Clicked.Remove(OnClick);
}
