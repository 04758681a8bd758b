namespace Engine.Ui;

/// <summary>Sizes an anchored rectangle to the largest of a given shape inside its parent, or the smallest that covers it.</summary>
public sealed class AspectFitter : UiComponent
{
    /// <summary>Width over height.</summary>
    public float Ratio { get; set => ChangeLayout(ref field, value); } = 1;

    public bool Cover { get; set => ChangeLayout(ref field, value); }

    internal Vector2? SizeWithin(Vector2 parent)
    {
        if (!Enabled || Ratio <= 0)
            return null;
        var height = Cover ? MathF.Max(parent.X / Ratio, parent.Y) : MathF.Min(parent.X / Ratio, parent.Y);
        return new Vector2(height * Ratio, height);
    }
}
