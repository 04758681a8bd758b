namespace Common.ColorSelection;

/// <summary>A swatch that opens the colour dialog when clicked.</summary>
public sealed class ColorSelector : Component
{
    public readonly Signal<Color> onChange = new();
    public Button button = null!;
    public Image colorImage = null!;

    /// <summary>Where the dialog opens, as fractions of its container.</summary>
    public Vector2 pickerPosition;

    public Color Color
    {
        get;
        set
        {
            colorImage.Color = field = value;
            onChange.Raise(value);
        }
    }

    public void OnButtonClicked() => ColorPickerController.Instance.ShowColorPickerDialog(pickerPosition, Color, picked => Color = picked);

    protected override void OnStart() => button.Clicked.Add(OnButtonClicked);

    protected override void OnDestroy() => button.Clicked.Remove(OnButtonClicked);
}
