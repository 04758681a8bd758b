namespace CurrentGame.UI.Options;

/// <summary>F11 and Alt+Enter switch between fullscreen and the window, as desktop players expect.</summary>
public sealed class ScreenModeKeys : Component
{
    protected override void OnUpdate()
    {
        if (!GameSettings.IsPC || !(Keyboard.WasPressed(Key.F11) || (Keyboard.IsHeld(Key.Alt) && Keyboard.WasPressed(Key.Enter))))
            return;

        ScreenMode.Toggle();
        Game.GameController.ChangeScreenMode();
    }
}
