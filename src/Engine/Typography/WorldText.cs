using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Engine.Typography;

/// <summary>Text that stands in the world and sorts among the sprites. It takes the same markup as a label and does not wrap.</summary>
public sealed class WorldText : Renderer
{
    [NotCopied] private readonly TextBlock block = new();

    [AllowNull]
    public string Text { get; set => field = value ?? ""; } = "";

    /// <summary>In pixels, 100 to a world unit.</summary>
    public float FontSize { get; set; } = 32;

    public bool Bold { get; set; } = true;

    /// <summary>The point of the text that sits on the object's position.</summary>
    public Align Align { get; set; } = Align.Center;

    /// <summary>The outline's thickness as a share of the font size; 0 for none.</summary>
    public float Outline { get; set; } = 0.12f;

    public Color OutlineColor { get; set; } = Color.Rgb(0x2a1b33);

    public override Rect LocalBounds
    {
        get
        {
            block.Set(Text, new TextStyle(FontSize, Bold, Align, Wrap: false, ShrinkToFit: false, Markup: true));
            var size = block.NaturalSize / Sprite.PixelsPerUnit;
            var corner = -size * Align.ToFraction();
            return new Rect(corner.X, corner.Y, size.X, size.Y);
        }
    }

    private protected override bool AddOwnLook(LookRecord look)
    {
        look.Add(Text);
        look.Add(FontSize);
        look.Add(Bold);
        look.Add((int)Align);
        look.Add(Outline);
        look.Add(OutlineColor);
        return true;
    }

    protected override void Draw(SKCanvas canvas, Color tint)
    {
        var topLeft = (LocalBounds.Min + new Vector2(0, LocalBounds.Height)).ToPixels();
        var box = SKRect.Create(topLeft, new SKSize(block.NaturalSize.X, block.NaturalSize.Y));
        block.Draw(canvas, box, tint.ToSkia(), Outline, OutlineColor.ToSkia());
    }
}
