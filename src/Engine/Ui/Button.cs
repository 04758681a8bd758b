/*
 * Raises Clicked on a pointer click, but only while the control is usable.
 */
namespace Engine.Ui;

/// <summary>A control that is clicked.</summary>
public class Button : Control, IClickable
{
    public Signal Clicked { get; } = new();

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (IsUsable)
            Clicked.Raise();
    }
}
