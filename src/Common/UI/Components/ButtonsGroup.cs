/*
 * Turns clicks on a list of buttons into one signal that carries the clicked button's position in
 * the list.
 */
namespace Common.UI.Components;

/// <summary>Reports which of its buttons was clicked.</summary>
public sealed class ButtonsGroup : Component
{
    public readonly Signal<int> onChange = new();
    public List<Button> buttons = [];

    protected override void OnStart()
    {
        // Positions are taken once, here, so the list must be filled before the start.
        foreach (var (index, button) in buttons.Index())
            button.Clicked.Add(() => onChange.Raise(index));
    }

    protected override void OnDestroy() => buttons.ForEach(button => button.Clicked.Clear());
}
