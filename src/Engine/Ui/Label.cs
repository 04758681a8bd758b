using SkiaSharp;

namespace Engine.Ui;

/// <summary>Text in a rectangle, with the markup tags b, br, color and size.</summary>
public sealed class Label : Graphic, IContentSize
{
    [NotCopied] private readonly TextBlock block = new();

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text { get; set => ChangeText(ref field, value ?? ""); } = "";

    public float FontSize { get; set => ChangeText(ref field, value); } = 36;

    public bool Bold { get; set => ChangeText(ref field, value); }

    public bool Wrap { get; set => ChangeText(ref field, value); }

    /// <summary>Switch it off for text that players wrote.</summary>
    public bool Markup { get; set => ChangeText(ref field, value); } = true;

    public Align Align { get; set; } = Align.Center;

    /// <summary>Makes the letters smaller until the text fits the rectangle with no word split.</summary>
    public bool ShrinkToFit { get; set; } = true;

    /// <summary>The outline's thickness as a share of the font size; 0 for none.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Shows a caret after that many characters of a left-aligned line.</summary>
    [field: NotCopied]
    internal int? Caret { get; set; }

    private TextBlock Block
    {
        get
        {
            block.Set(Text, new TextStyle(FontSize, Bold, Align, Wrap, ShrinkToFit, Markup));
            return block;
        }
    }

    float IContentSize.Measure(int axis, float width) => axis == 0 ? Block.NaturalSize.X : Block.SizeAt(width).Y;

    protected internal override void Draw(SKCanvas canvas, SKRect box, Color color)
    {
        Block.Draw(canvas, box, color.ToSkia(), Outline, OutlineColor.ToSkia());
        if (Caret is not { } caret)
            return;
        var stroke = SKRect.Create(box.Left + block.WidthOf(caret), box.MidY - FontSize / 2, FontSize / 12, FontSize);
        Sprite.White.Draw(canvas, stroke, color);
    }

    private void ChangeText<T>(ref T setting, T value)
    {
        if (Owner?.Get<UiRect>() is { FitWidth: false, FitHeight: false })
            setting = value;
        else
            ChangeLayout(ref setting, value);
    }
}
