namespace Engine.Input;

/// <summary>
/// Where a host or a test reports input; the next frame takes it up. Positions are screen pixels from the lower left corner.
/// A press and its release never share a frame, so even the quickest click or keystroke is seen as held once.
/// </summary>
public static class InputQueue
{
    private static readonly Queue<Report> Pending = new();

    static InputQueue() => Runtime.OnReset(Reset);

    private enum Kind { Move, Button, Wheel, Key, Text, Touch }

    private readonly record struct Report(
        Kind Kind, long Code = 0, bool Down = false, Vector2 Vector = default, TouchPhase Phase = default, string Text = "");

    public static void MoveMouse(Vector2 position) => Pending.Enqueue(new Report(Kind.Move, Vector: position));

    public static void SetButton(MouseButton button, bool down) => Pending.Enqueue(new Report(Kind.Button, (int)button, down));

    public static void TurnWheel(float notches) => Pending.Enqueue(new Report(Kind.Wheel, Vector: new Vector2(0, notches)));

    /// <summary>Report auto-repeats as further presses.</summary>
    public static void SetKey(Key key, bool down) => Pending.Enqueue(new Report(Kind.Key, (int)key, down));

    public static void Type(string text) => Pending.Enqueue(new Report(Kind.Text, Text: text));

    public static void Touch(long finger, Vector2 position, TouchPhase phase) =>
        Pending.Enqueue(new Report(Kind.Touch, finger, Vector: position, Phase: phase));

    internal static void BeginFrame()
    {
        Mouse.BeginFrame();
        Keyboard.BeginFrame();
        Touches.BeginFrame();
        while (Pending.TryPeek(out var report) && !WouldHideKeyChange(report))
        {
            Apply(Pending.Dequeue());
            if (IsPressOrRelease(report))
                break;
        }
    }

    private static bool WouldHideKeyChange(Report report) =>
        report.Kind == Kind.Key && Keyboard.Keys.HasChanged((int)report.Code) && Keyboard.Keys.IsHeld((int)report.Code) != report.Down;

    // Later moves wait for the next frame, so that a press counts where it happened.
    private static bool IsPressOrRelease(Report report) =>
        report.Kind == Kind.Button || (report.Kind == Kind.Touch && report.Phase is TouchPhase.Began or TouchPhase.Ended);

    private static void Apply(Report report)
    {
        switch (report.Kind)
        {
            case Kind.Move:
                Mouse.Position = report.Vector;
                Mouse.IsPresent = true;
                break;
            case Kind.Button:
                Mouse.Buttons.Set((int)report.Code, report.Down);
                break;
            case Kind.Wheel:
                Mouse.Wheel += report.Vector.Y;
                break;
            case Kind.Key:
                Keyboard.Keys.Set((int)report.Code, report.Down);
                if (report.Down)
                    Keyboard.Strokes.Add(new Keystroke((Key)report.Code, ""));
                break;
            case Kind.Text:
                Keyboard.Strokes.Add(new Keystroke(Key.None, report.Text));
                break;
            case Kind.Touch:
                Touches.Apply(report.Code, report.Vector, report.Phase);
                break;
        }
    }

    private static void Reset()
    {
        Pending.Clear();
        Mouse.Reset();
        Keyboard.Reset();
        Touches.Reset();
    }
}
