using SkiaSharp;

namespace Engine.Drawing;

/// <summary>Shows a sprite with its pivot on the object: whole, or piece by piece while it holds a <see cref="Pose"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Scales the picture about its pivot, and leaves the object and its children as they are.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>Stretches the sprite to this size in world units; a nine-slice sprite keeps its borders.</summary>
    public Vector2? Size { get; set; }

    /// <summary>Drawn under the sprite.</summary>
    public OutlineMaterial? Outline { get; set; }

    /// <summary>How the sprite's rig is bent. An animator sets it.</summary>
    [field: NotCopied]
    public Pose? Pose { get; set; }

    public override Rect LocalBounds
    {
        get
        {
            if (Sprite is null)
                return default;

            var box = Size is { } size ? Sprite.BoundsAt(size) : Sprite.Bounds;
            return Rect.FromCorners(box.Min * Stretch, box.Max * Stretch);
        }
    }

    private protected override float Overhang => Pose is null ? 0.05f : 0.5f;

    private Vector2 Stretch => new(FlipX ? -Scale : Scale, FlipY ? -Scale : Scale);

    private protected override bool AddOwnLook(LookRecord look)
    {
        look.Add(Sprite);
        look.Add(FlipX);
        look.Add(FlipY);
        look.Add(Scale);
        look.Add(Size.HasValue);
        look.Add(Size ?? default);
        look.Add(Pose is not null);
        Pose?.AddLook(look);
        return Material.AddLookOf(Outline, look);
    }

    protected override void Draw(SKCanvas canvas, Color tint)
    {
        if (Sprite is null)
            return;

        if (Stretch != Vector2.One)
            canvas.Scale(Stretch.X, Stretch.Y);
        if (Outline is not null)
            Draw(canvas, Sprite, tint, Outline);
        Draw(canvas, Sprite, tint, Material);
    }

    private void Draw(SKCanvas canvas, Sprite sprite, Color tint, Material? material)
    {
        if (Pose is not null)
        {
            Pose.Draw(canvas, sprite, tint, material);
        }
        else if (Size is { } size)
        {
            var box = sprite.BoundsAt(size * Sprite.PixelsPerUnit);
            sprite.DrawSliced(canvas, SKRect.Create(box.X, -box.Top, box.Width, box.Height), tint, material: material);
        }
        else
        {
            sprite.Draw(canvas, sprite.Frame, tint, material);
        }
    }
}
