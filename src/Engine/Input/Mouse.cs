namespace Engine.Input;

/// <summary>The buttons of a mouse.</summary>
public enum MouseButton { Left, Right, Middle }

/// <summary>The mouse in this frame. The first finger on a touch screen moves it and holds its left button.</summary>
public static class Mouse
{
    internal static readonly SwitchStates Buttons = new(Enum.GetValues<MouseButton>().Length);

    /// <summary>In screen pixels from the lower left corner.</summary>
    public static Vector2 Position { get; internal set; }

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel { get; internal set; }

    /// <summary>False until the mouse first moves, and after a finger has lifted: nothing is hovered then.</summary>
    public static bool IsPresent { get; internal set; }

    public static bool AnyHeld => Buttons.AnyHeld;

    public static bool IsHeld(MouseButton button = MouseButton.Left) => Buttons.IsHeld((int)button);

    public static bool WasPressed(MouseButton button = MouseButton.Left) => Buttons.WasPressed((int)button);

    public static bool WasReleased(MouseButton button = MouseButton.Left) => Buttons.WasReleased((int)button);

    internal static void BeginFrame()
    {
        Buttons.BeginFrame();
        Wheel = 0;
    }

    internal static void Reset()
    {
        Buttons.Reset();
        Position = default;
        Wheel = 0;
        IsPresent = false;
    }
}
