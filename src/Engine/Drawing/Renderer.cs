using SkiaSharp;

namespace Engine.Drawing;

/// <summary>Something that cameras draw: from the lowest sorting order to the highest, then from far (high z) to near.</summary>
public abstract class Renderer : Component, IFadable
{
    private static readonly Matrix3x2 PixelsToUnits = Matrix3x2.CreateScale(1 / Sprite.PixelsPerUnit, -1 / Sprite.PixelsPerUnit);

    public int SortingOrder { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>This renderer's own second colour, which multiplies the first: a blink or a fade can use it and leave the lighting alone.</summary>
    public Color MaterialColor { get; set; } = Color.White;

    /// <summary>None draws plainly.</summary>
    public Material? Material { get; set; }

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The box around what is drawn, in the object's own units.</summary>
    public abstract Rect LocalBounds { get; }

    /// <summary>The upright box around what is drawn, in the world.</summary>
    public Rect Bounds => Enclose(LocalBounds, ToWorld);

    /// <summary>True when <see cref="LocalBounds"/> and the drawing ignore the object's placement.</summary>
    protected virtual bool DrawsInWorldSpace => false;

    /// <summary>How far the drawing may stray outside its bounds, as a share of their size.</summary>
    private protected virtual float Overhang => 0;

    private Matrix3x2 ToWorld
    {
        get
        {
            ref readonly var m = ref Owner.WorldMatrix;
            return DrawsInWorldSpace ? Matrix3x2.Identity : new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    internal bool IsVisibleIn(Rect view)
    {
        if (!IsRunning || Color.A <= 0 || MaterialColor.A <= 0)
            return false;

        var bounds = Bounds;
        return Rect.FromCenter(bounds.Center, bounds.Size * (1 + 2 * Overhang)).Overlaps(view);
    }

    /// <summary>A renderer that fails is switched off, so that it is logged once and not in every frame.</summary>
    internal void Render(SKCanvas canvas, in Matrix3x2 worldToCanvas)
    {
        try
        {
            canvas.SetMatrix((PixelsToUnits * ToWorld * worldToCanvas).ToSkia());
            Draw(canvas, Color * MaterialColor);
        }
        catch (Exception exception)
        {
            Enabled = false;
            Log.Exception(exception);
        }
    }

    /// <summary>Writes down all that its drawing depends on, and where on the screen it draws.</summary>
    /// <returns>False when that cannot be told, such as while something moves by itself: then the view is drawn anew.</returns>
    internal bool AddLook(LookRecord look, in Matrix3x2 worldToCanvas)
    {
        look.BeginEntry();
        look.Add(this);
        look.Add(SortingOrder);
        look.Add(ToWorld);
        look.Add(Color);
        look.Add(MaterialColor);
        var known = Drawing.Material.AddLookOf(Material, look) && AddOwnLook(look);
        look.EndEntry(ScreenBox(worldToCanvas));
        return known;
    }

    /// <inheritdoc cref="AddLook"/>
    private protected virtual bool AddOwnLook(LookRecord look) => false;

    /// <summary>The canvas has its origin on the object, 100 pixels to a unit, and y down. Its matrix need not be restored.</summary>
    protected abstract void Draw(SKCanvas canvas, Color tint);

    private protected static Rect Enclose(ReadOnlySpan<Vector2> points, float margin)
    {
        if (points.IsEmpty)
            return default;

        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        return Rect.FromCorners(min - new Vector2(margin), max + new Vector2(margin));
    }

    /// <summary>The upright box of the canvas in which the drawing lies.</summary>
    private SKRect ScreenBox(in Matrix3x2 worldToCanvas)
    {
        var bounds = Bounds;
        var box = Enclose(Rect.FromCenter(bounds.Center, bounds.Size * (1 + 2 * Overhang)), worldToCanvas);
        return new SKRect(box.X, box.Y, box.Right, box.Top);
    }

    private static Rect Enclose(Rect box, in Matrix3x2 m) => Rect.FromCenter(
        Vector2.Transform(box.Center, m),
        Vector2.Abs(new Vector2(m.M11, m.M12) * box.Width) + Vector2.Abs(new Vector2(m.M21, m.M22) * box.Height));
}
