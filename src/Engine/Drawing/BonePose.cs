namespace Engine.Drawing;

/// <summary>How far one bone is from rest; the default is rest itself.</summary>
/// <param name="Shift">In the picture's pixels, with y up.</param>
/// <param name="Turn">In degrees counter-clockwise.</param>
/// <param name="Stretch">Added to a scale of 1.</param>
public readonly record struct BonePose(Vector2 Shift, float Turn, Vector2 Stretch)
{
    public static BonePose Lerp(BonePose a, BonePose b, float t) =>
        new(Mathx.Lerp(a.Shift, b.Shift, t), Mathx.Lerp(a.Turn, b.Turn, t), Mathx.Lerp(a.Stretch, b.Stretch, t));

    /// <summary>In pixels with y down.</summary>
    internal Matrix3x2 About(Vector2 joint) =>
        Matrix3x2.CreateScale(Vector2.One + Stretch, joint)
        * Matrix3x2.CreateRotation(-Turn * Mathx.DegToRad, joint)
        * Matrix3x2.CreateTranslation(Shift.X, -Shift.Y);
}
