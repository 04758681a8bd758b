using SkiaSharp;

namespace Engine.Drawing;

/// <summary>
/// A change of every colour by one matrix (four rows of red, green, blue, alpha and a constant), as a control's grey or light
/// is. One with no constant can be given to each drawing beneath it rather than to a layer that holds them all, and looks the
/// same: under the software driver each layer stalls the frame's flush.
/// </summary>
internal sealed class Shade
{
    private const int MostComposed = 256;

    private readonly float[] matrix;
    private readonly Dictionary<SKColorFilter, SKColorFilter> over = [];
    private readonly Dictionary<Shade, Shade> after = [];

    public Shade(float[] matrix)
    {
        this.matrix = matrix;
        Filter = SKColorFilter.CreateColorMatrix(matrix);
        IsLinear = matrix[4] == 0 && matrix[9] == 0 && matrix[14] == 0 && matrix[19] == 0;
    }

    public SKColorFilter Filter { get; }

    /// <summary>For a layer that is shaded as a whole when it is put back.</summary>
    public SKPaint Paint => field ??= new SKPaint { ColorFilter = Filter };

    /// <summary>Without a constant, shading each of several drawings gives what shading them together would.</summary>
    public bool IsLinear { get; }

    public SKColor Apply(SKColor color)
    {
        float r = color.Red / 255f, g = color.Green / 255f, b = color.Blue / 255f, a = color.Alpha / 255f;
        return new SKColor(Row(0, r, g, b, a), Row(5, r, g, b, a), Row(10, r, g, b, a), Row(15, r, g, b, a));
    }

    /// <summary>This shade applied to what the filter gives.</summary>
    public SKColorFilter Over(SKColorFilter? filter)
    {
        if (filter is null)
            return Filter;
        if (over.TryGetValue(filter, out var composed))
            return composed;
        if (over.Count == MostComposed)
            Forget();
        return over[filter] = SKColorFilter.CreateCompose(Filter, filter);
    }

    /// <summary>This shade applied to what the first one gives.</summary>
    public Shade After(Shade? first)
    {
        if (first is null)
            return this;
        if (after.TryGetValue(first, out var known))
            return known;

        var product = new float[20];
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 5; column++)
            {
                var sum = column == 4 ? matrix[row * 5 + 4] : 0;
                for (var k = 0; k < 4; k++)
                    sum += matrix[row * 5 + k] * first.matrix[k * 5 + column];
                product[row * 5 + column] = sum;
            }
        }

        return after[first] = new Shade(product);
    }

    /// <summary>Lets go of what was composed with filters that may no longer exist.</summary>
    public void Forget()
    {
        foreach (var composed in over.Values)
            composed.Dispose();
        over.Clear();
    }

    private byte Row(int start, float r, float g, float b, float a)
    {
        var value = matrix[start] * r + matrix[start + 1] * g + matrix[start + 2] * b + matrix[start + 3] * a + matrix[start + 4];
        return (byte)(Math.Clamp(value, 0, 1) * 255 + 0.5f);
    }
}
