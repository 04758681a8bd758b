/*
 * Turns the base window into a message: its button goes through OnCloseClick, which plays the
 * disappear animation, runs onOk and then hides the window.
 */
namespace CurrentGame.UI;

/// <summary>A message that only its one button closes.</summary>
public class BasePopup : BaseWindow
{
    public Label? text;
    public Label buttonText = null!;
    public Button button = null!;

    public void SetData(string? popupText, string buttonText, Action? onOk)
    {
        // With both ways of closing off, the window is not closeable and Escape has to press the
        // button instead.
        SetData(onOk, false, false);
        text?.Text = popupText;
        this.buttonText.Text = buttonText;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        button.Clicked.Add(OnCloseClick);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        button.Clicked.Remove(OnCloseClick);
    }
}
