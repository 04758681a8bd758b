namespace Engine.Input;

/// <summary>One step of typing: a key (auto-repeats included), or the text that the keys produced.</summary>
public readonly record struct Keystroke(Key Key, string Text);

/// <summary>The keyboard in this frame.</summary>
public static class Keyboard
{
    internal static readonly SwitchStates Keys = new(Enum.GetValues<Key>().Length);
    internal static readonly List<Keystroke> Strokes = [];

    public static bool AnyHeld => Keys.AnyHeld;

    /// <summary>True while a text field has the focus; the host then turns on the system's text input.</summary>
    public static bool WantsText { get; internal set; }

    public static bool IsHeld(Key key) => Keys.IsHeld((int)key);

    public static bool WasPressed(Key key) => Keys.WasPressed((int)key);

    internal static void BeginFrame()
    {
        Keys.BeginFrame();
        Strokes.Clear();
    }

    internal static void Reset()
    {
        Keys.Reset();
        Strokes.Clear();
        WantsText = false;
    }
}
