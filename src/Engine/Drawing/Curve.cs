namespace Engine.Drawing;

/// <summary>A value over time, through keys given in rising order. Outside them it holds the nearest key's value.</summary>
[Shared]
public sealed class Curve
{
    private readonly (float Time, float Value)[] keys;
    private readonly bool smooth;

    private Curve((float Time, float Value)[] keys, bool smooth)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        this.keys = keys;
        this.smooth = smooth;
    }

    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys, smooth: false);

    /// <summary>Eases out of the first key, into the last and around every turning point, and never overshoots a key.</summary>
    public static Curve Smooth(params (float Time, float Value)[] keys) => new(keys, smooth: true);

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Between(i - 1, i, time);
        }

        return keys[^1].Value;
    }

    private float Between(int from, int to, float time)
    {
        var span = keys[to].Time - keys[from].Time;
        var rise = keys[to].Value - keys[from].Value;
        var t = (time - keys[from].Time) / span;
        if (!smooth)
            return keys[from].Value + rise * t;

        var bend = t * (1 - t) * ((1 - t) * SlopeAt(from) - t * SlopeAt(to)) * span;
        return keys[from].Value + rise * t * t * (3 - 2 * t) + bend;
    }

    private float SlopeAt(int key)
    {
        if (key == 0 || key == keys.Length - 1)
            return 0;

        var (before, after) = (SlopeAfter(key - 1), SlopeAfter(key));
        return before * after > 0 ? 2 / (1 / before + 1 / after) : 0;
    }

    private float SlopeAfter(int key) => (keys[key + 1].Value - keys[key].Value) / (keys[key + 1].Time - keys[key].Time);
}
