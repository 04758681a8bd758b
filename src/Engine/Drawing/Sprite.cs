using SkiaSharp;

namespace Engine.Drawing;

/// <summary>A vector picture, or a part of one. It is rasterized at about the size at which it is shown, so it stays crisp.</summary>
[Shared]
public sealed partial class Sprite
{
    public const float PixelsPerUnit = 100;

    private readonly Lazy<SKPicture> picture;
    private readonly SKRect area;
    private readonly SvgFile? file;
    private readonly Lazy<IReadOnlyList<RigPiece>> rig;
    private Sprite? portrait;

    /// <param name="area">The part of the picture that the sprite shows.</param>
    /// <param name="pivot">The point of the picture that sits on the object's position.</param>
    /// <param name="rig">The movable groups, for a picture that has them.</param>
    internal Sprite(string name, Lazy<SKPicture> picture, SKRect area, Vector2 pivot, SvgFile? file = null, Lazy<IReadOnlyList<RigPiece>>? rig = null)
    {
        this.picture = picture;
        this.area = area;
        this.file = file;
        this.rig = rig ?? NoRig;
        Name = name;
        Size = new Vector2(area.Width, area.Height);
        Pivot = pivot - new Vector2(area.Left, area.Top);
        Slice = file?.Slice ?? default;
    }

    /// <summary>A plain white square of one world unit, to be tinted and stretched.</summary>
    public static Sprite White { get; } = Paint("White", new Vector2(PixelsPerUnit), canvas => canvas.DrawColor(SKColors.White));

    /// <summary>A white disc of one world unit that fades towards its rim: the default particle.</summary>
    public static Sprite SoftDot { get; } = Paint("SoftDot", new Vector2(PixelsPerUnit), PaintSoftDot);

    public string Name { get; }

    /// <summary>In pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>In pixels from the top left corner.</summary>
    public Vector2 Pivot { get; }

    public Borders Slice { get; }

    /// <summary>The sprite's box around its pivot, in world units.</summary>
    public Rect Bounds => BoundsAt(Size / PixelsPerUnit);

    /// <summary>The crop that the picture names as its portrait, or else the whole picture.</summary>
    public Sprite Portrait => portrait ??= file?.Portrait is { } crop ? new Sprite(Name, picture, crop, Centre(crop)) : this;

    /// <summary>The picture cut into its movable groups, in drawing order; empty when it has none.</summary>
    public IReadOnlyList<RigPiece> Rig => rig.Value;

    /// <summary>Where the sprite lies around its pivot, in pixels with y down.</summary>
    internal SKRect Frame => SKRect.Create(-Pivot.X, -Pivot.Y, Size.X, Size.Y);

    /// <exception cref="InvalidDataException">The text is not a usable SVG picture.</exception>
    public static Sprite FromSvg(string name, string svg) => From(new SvgFile(name, svg, origin: name));

    /// <summary>A sprite drawn by code on a canvas of the given size in pixels, with its pivot at the centre.</summary>
    public static Sprite Paint(string name, Vector2 size, Action<SKCanvas> paint)
    {
        var area = SKRect.Create(size.X, size.Y);
        return new Sprite(name, new Lazy<SKPicture>(Record), area, Centre(area));

        SKPicture Record()
        {
            using var recorder = new SKPictureRecorder();
            paint(recorder.BeginRecording(area));
            return recorder.EndRecording();
        }
    }

    /// <summary>The same picture around another pivot, given as a share of its size from the bottom left corner.</summary>
    public Sprite WithPivot(Vector2 share) =>
        new(Name, picture, area, new Vector2(area.Left + share.X * Size.X, area.Bottom - share.Y * Size.Y), file, rig);

    public override string ToString() => Name;

    /// <summary>The picture and its rig are each made when first needed, after which the file's text is let go.</summary>
    internal static Sprite From(SvgFile file) => new(file.Name, new(file.RecordPicture), file.Area, file.Pivot, file, new(file.CutRig));

    /// <summary>Does, on any thread, the reading that the first drawing would have to do.</summary>
    public void ReadShapes() => _ = (picture.Value, rig.Value);

    /// <summary>
    /// Reads the pictures on another thread, one after another, for a screen that is about to draw them for the first time. One
    /// thread, not one a picture: many readers at once took the processor and the collector from the frames they were to spare.
    /// </summary>
    public static void ReadAhead(IEnumerable<Sprite?> sprites)
    {
        var unread = sprites.OfType<Sprite>().Distinct().Where(sprite => !sprite.picture.IsValueCreated).ToList();
        if (unread.Count > 0)
            _ = Task.Run(() => ReadAll(unread));
    }

    /// <summary>On the calling thread. A picture that cannot be read fails again, and is reported, where it is drawn.</summary>
    public static void ReadAll(IEnumerable<Sprite> sprites)
    {
        foreach (var sprite in sprites)
        {
            try
            {
                sprite.ReadShapes();
            }
            catch (InvalidDataException)
            {
            }
        }
    }

    /// <summary>The box around the pivot when the sprite is stretched to a size in world units.</summary>
    internal Rect BoundsAt(Vector2 size) => new(-Pivot.X / Size.X * size.X, (Pivot.Y / Size.Y - 1) * size.Y, size.X, size.Y);

    /// <summary>The part inside a polygon, which is given like <see cref="Frame"/>. Its pivot is at its centre.</summary>
    internal Sprite CutOut(SKPoint[] polygon, SKRect box) => Paint(Name, new Vector2(box.Width, box.Height), canvas =>
    {
        using var outline = new SKPathBuilder();
        outline.AddPoly(polygon);
        using var path = outline.Detach();
        canvas.Translate(-box.Left, -box.Top);
        canvas.ClipPath(path, antialias: true);
        canvas.Translate(-Pivot.X - area.Left, -Pivot.Y - area.Top);
        canvas.DrawPicture(picture.Value);
    });

    private static readonly Lazy<IReadOnlyList<RigPiece>> NoRig = new(() => []);

    private static Vector2 Centre(SKRect rect) => new(rect.MidX, rect.MidY);

    private static void PaintSoftDot(SKCanvas canvas)
    {
        const float radius = PixelsPerUnit / 2;
        SKColor[] colors = [SKColors.White, SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(0)];
        using var shader = SKShader.CreateRadialGradient(new SKPoint(radius, radius), radius, colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    }
}
