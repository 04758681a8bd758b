namespace CurrentGame.Merge;

/// <summary>
/// An item's picture and its box in the world, taken once for questions about many points: working out a renderer's box took
/// longer than asking the picture's map, and a full board asked it hundreds of times a frame. The default covers nothing.
/// </summary>
public readonly record struct PlacedPicture(Sprite? Sprite, Rect Box)
{
    public bool Covers(Vector2 point) => Sprite is { } sprite && Box.Contains(point) && sprite.Covers((point - Box.Min) / Box.Size);
}
