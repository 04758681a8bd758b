/*
 * Drains SDL's event queue on each Pump and passes what it finds to the engine's InputQueue, or to
 * App when the player quits. Pump first brings SDL's text input in line with what the engine
 * wants, and Handle then sorts the events by type. Positions are turned over on the way, because
 * SDL's y runs down from the top and the engine's runs up from the bottom. MainLoop pumps before
 * it updates the screen size, so that sum uses the height known from the frame before.
 */
namespace Desktop;

/// <summary>Hands the system's mouse, keyboard and touch events to the engine.</summary>
internal sealed unsafe class EventPump(GameWindow window)
{
    public void Pump()
    {
        SyncTextInput();
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                App.Quit();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                // At a density of 2 on a screen 720 pixels high, the point (10, 20) becomes (20.5,
                // 679.5).
                MoveMouse(e.motion.x, e.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                Press(e.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputQueue.TurnWheel(e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                InputQueue.SetKey(KeyMap.Translate(e.key.key), e.key.down);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputQueue.Type(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                Touch(e.tfinger, TouchPhase.Began);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                Touch(e.tfinger, TouchPhase.Moved);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Touch(e.tfinger, TouchPhase.Ended);
                break;
        }
    }

    /// <summary>The pointer counts as being in the middle of its pixel.</summary>
    private void MoveMouse(float x, float y) =>
        InputQueue.MoveMouse(new Vector2(x * window.PixelDensity + 0.5f, Screen.Height - y * window.PixelDensity - 0.5f));

    private void Press(in SDL_MouseButtonEvent press)
    {
        MouseButton? button = press.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
            _ => null,
        };

        // The pointer moves first, so that the press counts where it happened. A button without a
        // match above still moves it.
        MoveMouse(press.x, press.y);
        if (button is not null)
            InputQueue.SetButton(button.Value, press.down);
    }

    /// <summary>Only touch screens count: a touch pad's fingers are not anywhere on the picture.</summary>
    private static void Touch(in SDL_TouchFingerEvent finger, TouchPhase phase)
    {
        // SDL gives a finger's place as fractions of the window: (0.25, 0.25) on 1280 by 720
        // becomes (320, 540).
        if (SDL_GetTouchDeviceType(finger.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            InputQueue.Touch((long)finger.fingerID, new Vector2(finger.x, 1 - finger.y) * Screen.Size, phase);
    }

    private void SyncTextInput()
    {
        // Compared with SDL's own state, so that SDL is called only when the two differ.
        if (Keyboard.WantsText == SDL_TextInputActive(window.Handle))
            return;

        if (Keyboard.WantsText)
            SDL_StartTextInput(window.Handle);
        else
            SDL_StopTextInput(window.Handle);
    }
}
