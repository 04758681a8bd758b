namespace Engine.Input;

/// <summary>Which of a device's keys or buttons are held, and which of them changed in this frame.</summary>
internal sealed class SwitchStates(int count)
{
    private readonly bool[] held = new bool[count];
    private readonly bool[] changed = new bool[count];

    public bool AnyHeld => Array.IndexOf(held, true) >= 0;

    public bool IsHeld(int index) => held[index];

    public bool HasChanged(int index) => changed[index];

    public bool WasPressed(int index) => changed[index] && held[index];

    public bool WasReleased(int index) => changed[index] && !held[index];

    public void Set(int index, bool down)
    {
        changed[index] |= held[index] != down;
        held[index] = down;
    }

    public void BeginFrame() => Array.Clear(changed);

    public void Reset()
    {
        Array.Clear(held);
        Array.Clear(changed);
    }
}
