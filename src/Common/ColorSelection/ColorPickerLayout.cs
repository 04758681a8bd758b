namespace Common.ColorSelection;

/// <summary>Divides its rectangle into a square for the colour field and the rest for the sliders.</summary>
public sealed class ColorPickerLayout : UiComponent
{
    public UiRect colorFieldTransform = null!;
    public UiRect slidersTransform = null!;

    protected override void OnResized()
    {
        var size = UiRect.Rect.Size;
        colorFieldTransform.Size = new Vector2(size.Y);
        slidersTransform.Size = size with { X = size.X - size.Y };
    }
}
