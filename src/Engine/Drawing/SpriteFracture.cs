using SkiaSharp;

namespace Engine.Drawing;

/// <summary>Breaks the sprite on its object into triangular shards, which the caller then moves.</summary>
public sealed class SpriteFracture : Component
{
    private const int Cells = 2;

    /// <summary>How many times each shard is broken in two again.</summary>
    public int SubShatterSteps { get; set; } = 1;

    /// <summary>Adds a child for each shard, lying where it was in the picture. The sprite itself is left as it is.</summary>
    public List<SceneObject> Shatter()
    {
        if (Get<SpriteRenderer>() is not { Sprite: { } sprite } whole)
            return [];

        var shards = Triangles(sprite.Frame);
        for (var step = 0; step < SubShatterSteps; step++)
            shards = shards.SelectMany(Split);
        return [.. shards.Select(shard => Owner.Add(Fragment(whole, sprite, shard)))];
    }

    private static IEnumerable<SKPoint[]> Triangles(SKRect frame)
    {
        for (var cell = 0; cell < Cells * Cells; cell++)
        {
            var (width, height) = (frame.Width / Cells, frame.Height / Cells);
            var box = SKRect.Create(frame.Left + cell % Cells * width, frame.Top + cell / Cells * height, width, height);
            yield return [new(box.Left, box.Top), new(box.Right, box.Top), new(box.Right, box.Bottom)];
            yield return [new(box.Left, box.Top), new(box.Left, box.Bottom), new(box.Right, box.Bottom)];
        }
    }

    /// <summary>Cuts from the middle corner to the long side. The game's random source is left alone, since this is only for show.</summary>
    private static SKPoint[][] Split(SKPoint[] corners)
    {
        SKPoint cut = Vector2.Lerp(corners[0], corners[2], 0.3f + 0.4f * Random.Shared.NextSingle());
        return [[corners[0], cut, corners[1]], [corners[1], cut, corners[2]]];
    }

    private static SceneObject Fragment(SpriteRenderer whole, Sprite sprite, SKPoint[] shard)
    {
        var box = new SKRect(shard.Min(p => p.X), shard.Min(p => p.Y), shard.Max(p => p.X), shard.Max(p => p.Y));
        var centre = new Vector2(whole.FlipX ? -box.MidX : box.MidX, whole.FlipY ? box.MidY : -box.MidY) / Sprite.PixelsPerUnit;
        return new SceneObject("Fragment")
        {
            new SpriteRenderer
            {
                Sprite = sprite.CutOut(shard, box),
                Color = whole.Color,
                SortingOrder = whole.SortingOrder,
                FlipX = whole.FlipX,
                FlipY = whole.FlipY,
            },
        }.At(centre.X, centre.Y);
    }
}
