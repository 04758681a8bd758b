namespace Engine.Input;

/// <summary>What a finger did in this frame.</summary>
public enum TouchPhase { Began, Moved, Still, Ended }

/// <summary>One finger on the screen, in screen pixels; <paramref name="Delta"/> is its travel in this frame.</summary>
public readonly record struct Touch(long Id, Vector2 Position, Vector2 Delta, TouchPhase Phase);

/// <summary>The fingers on the screen, oldest first. A lifted finger stays listed for the frame in which it ended.</summary>
public static class Touches
{
    private static readonly List<Touch> Fingers = [];
    private static long? mouseFinger;

    /// <summary>True once the screen has been touched.</summary>
    public static bool IsSupported { get; private set; }

    public static int Count => Fingers.Count;

    public static Touch Get(int index) => Fingers[index];

    internal static void BeginFrame()
    {
        Fingers.RemoveAll(static finger => finger.Phase == TouchPhase.Ended);
        for (var i = 0; i < Fingers.Count; i++)
            Fingers[i] = Fingers[i] with { Delta = default, Phase = TouchPhase.Still };
    }

    internal static void Apply(long id, Vector2 position, TouchPhase phase)
    {
        IsSupported = true;
        var index = IndexOf(id);
        if (index >= 0)
            Fingers[index] = new Touch(id, position, Fingers[index].Delta + position - Fingers[index].Position, phase);
        else if (phase == TouchPhase.Began)
            Begin(id, position);

        if (id == mouseFinger)
            DriveMouse(position, phase != TouchPhase.Ended);
    }

    internal static void Reset()
    {
        Fingers.Clear();
        mouseFinger = null;
        IsSupported = false;
    }

    private static void Begin(long id, Vector2 position)
    {
        if (Fingers.Count == 0)
            mouseFinger = id;
        Fingers.Add(new Touch(id, position, default, TouchPhase.Began));
    }

    private static void DriveMouse(Vector2 position, bool down)
    {
        Mouse.Position = position;
        Mouse.IsPresent = down;
        Mouse.Buttons.Set((int)MouseButton.Left, down);
        if (!down)
            mouseFinger = null;
    }

    private static int IndexOf(long id)
    {
        for (var i = 0; i < Fingers.Count; i++)
        {
            if (Fingers[i].Id == id)
                return i;
        }
        return -1;
    }
}
