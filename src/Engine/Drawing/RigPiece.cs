namespace Engine.Drawing;

/// <summary>A movable group of a picture. Its sprite has the pivot of the whole, so pieces drawn in one place fit together.</summary>
/// <param name="Joint">The point that the group turns about, in pixels from the picture's pivot, with y down.</param>
public sealed record RigPiece(Bone Bone, Vector2 Joint, Sprite Sprite);
