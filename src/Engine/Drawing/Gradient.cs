/*
 * Finds the first stop later than the given time and blends towards it from the stop before;
 * outside the stops, the nearest end's colour holds.
 */
namespace Engine.Drawing;

/// <summary>Colours blended between stops, which are given in rising order.</summary>
[Shared]
public sealed class Gradient(params (float Time, Color Color)[] stops)
{
    public static Gradient Between(Color from, Color to) => new((0, from), (1, to));

    public Color Evaluate(float time)
    {
        if (time <= stops[0].Time)
            return stops[0].Color;

        for (var i = 1; i < stops.Length; i++)
        {
            var (from, to) = (stops[i - 1], stops[i]);
            // Between stops at 0.1 and 0.6, time 0.35 gives 0.25 / 0.5, an even blend.
            if (time < to.Time)
                return Color.Lerp(from.Color, to.Color, (time - from.Time) / (to.Time - from.Time));
        }

        return stops[^1].Color;
    }
}
