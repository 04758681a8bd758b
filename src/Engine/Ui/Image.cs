using SkiaSharp;

namespace Engine.Ui;

/// <summary>How a picture meets a rectangle of another shape.</summary>
public enum ImageFit
{
    /// <summary>Fills the rectangle; a nine-slice picture keeps its borders.</summary>
    Stretch,

    /// <summary>Keeps its shape and is seen whole.</summary>
    Contain,

    /// <summary>Keeps its shape and fills the rectangle; what sticks out is cut off.</summary>
    Cover,
}

/// <summary>A picture in a rectangle. Without a sprite it draws nothing; <see cref="Sprite.White"/> gives a plain colour.</summary>
public sealed class Image : Graphic
{
    public Image() => BlocksPointer = true;

    public Sprite? Sprite { get; set; }

    public Material? Material { get; set; }

    public ImageFit Fit { get; set; }

    /// <summary>How large the borders of a nine-slice picture are drawn.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>The share that is shown, from the left edge.</summary>
    public float FillAmount { get; set => field = Mathx.Clamp01(value); } = 1;

    protected internal override void Draw(SKCanvas canvas, SKRect box, Color color)
    {
        if (Sprite is null)
            return;

        var depth = canvas.Save();
        if (FillAmount < 1 || Fit == ImageFit.Cover)
            canvas.ClipRect(box with { Right = box.Left + box.Width * FillAmount });

        var size = new SKSize(Sprite.Size.X, Sprite.Size.Y);
        if (Fit == ImageFit.Stretch)
            Sprite.DrawSliced(canvas, box, color, BorderScale, Material);
        else
            Sprite.Draw(canvas, Fit == ImageFit.Contain ? box.AspectFit(size) : box.AspectFill(size), color, Material);
        canvas.RestoreToCount(depth);
    }
}
