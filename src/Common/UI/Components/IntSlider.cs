/*
 * Keeps a number, shows it as text and lets two buttons step it. SetData has to supply the maximum
 * before the first click. A click goes through StepTo, which stores and shows the number before it
 * signals.
 */
using System.Globalization;

namespace Common.UI.Components;

/// <summary>A number that two buttons step through, from 0 to one below a maximum and round again.</summary>
public sealed class IntSlider : Component
{
    public readonly Signal<int> onChange = new();
    public Button buttonUp = null!;
    public Button buttonDown = null!;
    public Label text = null!;

    private int index;
    private int max;

    /// <summary>
    /// Raises no signal, so only clicks reach the listeners.
    /// </summary>
    public void SetData(int index, int max)
    {
        (this.index, this.max) = (index, max);
        text.Text = index.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnCreate()
    {
        // With a maximum of 5, up from 4 gives 0, and down from 0 gives 4.
        buttonUp.Clicked.Add(() => StepTo(index + 1 >= max ? 0 : index + 1));
        buttonDown.Clicked.Add(() => StepTo(index - 1 < 0 ? max - 1 : index - 1));
    }

    protected override void OnDestroy()
    {
        buttonUp.Clicked.Clear();
        buttonDown.Clicked.Clear();
    }

    private void StepTo(int next)
    {
        SetData(next, max);
        onChange.Raise(index);
    }
}
