namespace Common.UI.Components;

/// <summary>Keeps one of the toggles on and below its object switched on.</summary>
public sealed class ToggleGroupExtended : Component
{
    public readonly Signal<int> onChange = new();
    public bool autoSelect = true;

    private int index = -1;
    private Toggle[] toggles = [];

    /// <summary>The toggle that is on; -1 for none.</summary>
    public int Index
    {
        get => index;
        set
        {
            index = value;
            for (var i = 0; i < toggles.Length; i++)
                toggles[i].SetSilently(i == value);
            onChange.Raise(value);
        }
    }

    public void Reset() => Index = -1;

    protected override void OnCreate()
    {
        toggles = [.. Owner.GetAllInChildren<Toggle>()];
        foreach (var (place, toggle) in toggles.Index())
            toggle.Changed.Add(_ => Index = place);
        if (autoSelect)
            Index = 0;
    }
}
