namespace Engine.Typography;

/// <summary>A place within a box.</summary>
public enum Align { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>Conversions of <see cref="Align"/>.</summary>
public static class AlignExtensions
{
    /// <summary>The place as fractions of the box, from its lower left corner.</summary>
    public static Vector2 ToFraction(this Align align) => new((int)align % 3 / 2f, 1 - (int)align / 3 / 2f);
}

/// <summary>Everything but the words and the box that decides where the letters of a text stand.</summary>
internal readonly record struct TextStyle(float Size, bool Bold, Align Align, bool Wrap, bool ShrinkToFit, bool Markup);
