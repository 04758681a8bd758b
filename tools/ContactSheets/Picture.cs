using SkiaSharp;

namespace ContactSheets;

/// <summary>A named drawing, and the scale at which a sheet shows it.</summary>
internal sealed record Picture(string Name, SKPicture Drawing, float Scale = 1)
{
    public float Width => Drawing.CullRect.Width * Scale;

    public float Height => Drawing.CullRect.Height * Scale;

    public Picture FittedTo(int size) => this with { Scale = Scale * size / Math.Max(Width, Height) };

    /// <summary>Cuts the drawing off at its view box, as the game does, so that an overhang shows up as a fault.</summary>
    public void Draw(SKCanvas canvas, float left, float top)
    {
        canvas.Save();
        canvas.Translate(left, top);
        canvas.Scale(Scale);
        canvas.ClipRect(Drawing.CullRect);
        canvas.DrawPicture(Drawing);
        canvas.Restore();
    }
}
