namespace CurrentGame.UI.Options;

/// <summary>The switch and the slider of one audio channel. The slider is dimmed and locked while the channel is off.</summary>
public sealed class VolumeControl : Component
{
    private const float MutedAlpha = 0.2f;

    /// <summary>Shown while the channel is on, so pressing it switches the channel off.</summary>
    public Button onButton = null!;
    public Button offButton = null!;
    public Slider slider = null!;
    public FadeGroup sliderGroup = null!;
    public Image sliderFill = null!;

    public void Wire(Action<bool> setEnabled, Action<float> setVolume)
    {
        var switchTo = setEnabled + ShowSwitch;
        onButton.Clicked.Add(() => switchTo(false));
        offButton.Clicked.Add(() => switchTo(true));
        slider.Changed.Add(setVolume);
    }

    public void Show(bool enabled, float volume)
    {
        ShowSwitch(enabled);
        slider.SetSilently(volume);
    }

    private void ShowSwitch(bool enabled)
    {
        onButton.Owner.Active = sliderGroup.Interactable = enabled;
        offButton.Owner.Active = !enabled;
        sliderFill.Color = sliderFill.Color.WithAlpha(enabled ? 1 : MutedAlpha);
    }
}
