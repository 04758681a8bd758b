namespace Common.ColorSelection;

/// <summary>The buttons of the colour dialog, whose template also carries a <see cref="ColorPicker"/>.</summary>
public sealed class ColorPickerDialog : UiComponent
{
    public Button acceptButton = null!;
    public Button cancelButton = null!;
    public Button closeArea = null!;
}
