/*
 * Keeps a colour in step with a field and a hue slider. Setting Color moves both controls; moving
 * either one computes a new colour that keeps the old alpha. Both ways end in Report, which stores
 * the colour, tints the field and raises Changed.
 */
using SkiaSharp;

namespace Engine.Ui;

/// <summary>Chooses a colour with a field for saturation and brightness and a slider, from 0 to 1, for the hue.</summary>
public sealed class ColorPicker : Component
{
    private Color color = Color.White;

    public Signal<Color> Changed { get; } = new();

    public ColorField Field { get; set; } = null!;

    public Slider Hue { get; set; } = null!;

    public Color Color
    {
        get => color;
        set
        {
            // Hue comes in degrees and the others in percent, while the controls use 0 to 1.
            value.ToSkia().ToHsv(out var hue, out var saturation, out var brightness);
            Hue.SetSilently(hue / 360);
            Field.Point = new Vector2(saturation, brightness) / 100;
            Report(value);
        }
    }

    protected override void OnCreate()
    {
        Color = color;
        Field.Picked.Add(OnPicked);
        Hue.Changed.Add(_ => OnPicked());
    }

    private void OnPicked() => Report(AtHue(Field.Point).WithAlpha(color.A));

    private void Report(Color picked)
    {
        color = picked;
        Field.Color = AtHue(Vector2.One);
        Changed.Raise(color);
    }

    private Color AtHue(Vector2 point)
    {
        // The remainder turns a slider at 1 into hue 0, the same red.
        var rgb = SKColorF.FromHsv(Hue.Value * 360 % 360, point.X * 100, point.Y * 100);
        return new Color(rgb.Red, rgb.Green, rgb.Blue);
    }
}
