/*
 * Recolours a sprite through a colour filter that runs a small shader on each pixel. The shader is
 * compiled once and shared, while each material keeps the last filter it built. Filter compares
 * the current colours and highlight values with those behind that filter and builds a new one only
 * when they differ.
 */
using SkiaSharp;

namespace Engine.Drawing;

/// <summary>Treats a sprite's red, green and blue as three inks and gives each a colour. The defaults leave it as drawn.</summary>
public sealed class RecolorMaterial : Material
{
    /// <summary>
    /// Pixels come premultiplied, so alpha is divided out before mixing and multiplied back after.
    /// With a step of 0.2, a brightest ink of 0.9 gives half the highlight strength.
    /// </summary>
    private const string Program = """
        uniform float3 _ColorR, _ColorG, _ColorB, tint;
        uniform float _HighlightStep, _HighlightStrength;

        half4 main(half4 pixel) {
            float3 ink = pixel.rgb / max(pixel.a, 0.001);
            float brightest = max(ink.r, max(ink.g, ink.b));
            float highlight = saturate((brightest - 1 + _HighlightStep) / max(_HighlightStep, 0.001)) * _HighlightStrength;
            float3 color = saturate(ink.r * _ColorR + ink.g * _ColorG + ink.b * _ColorB + highlight) * tint;
            return half4(color * pixel.a, pixel.a);
        }
        """;

    private static readonly SKRuntimeEffect Effect =
        SKRuntimeEffect.CreateColorFilter(Program, out var errors) ?? throw new InvalidOperationException(errors);

    private (Vector3, Vector3, Vector3, Vector3, float, float) builtFor;
    private SKColorFilter? filter;

    public Color ColorR { get; set; } = new(1, 0, 0, 1);

    public Color ColorG { get; set; } = new(0, 1, 0, 1);

    public Color ColorB { get; set; } = new(0, 0, 1, 1);

    /// <summary>How far below full strength an ink begins to shine.</summary>
    public float HighlightStep { get; set; }

    public float HighlightStrength { get; set; }

    /// <summary>
    /// A property that changes the filter belongs both here and in the values that Filter compares,
    /// or a change to it goes unnoticed.
    /// </summary>
    private protected override bool AddLook(LookRecord look)
    {
        base.AddLook(look);
        look.Add(ColorR);
        look.Add(ColorG);
        look.Add(ColorB);
        look.Add(HighlightStep);
        look.Add(HighlightStrength);
        return true;
    }

    private protected override SKColorFilter? Filter(Color tint)
    {
        // Alpha is left out, so a fade of the tint alone reuses the filter.
        var wanted = (Rgb(ColorR), Rgb(ColorG), Rgb(ColorB), Rgb(tint), HighlightStep, HighlightStrength);
        if (filter is not null && wanted == builtFor)
            return filter;

        builtFor = wanted;
        // The keys must match the uniform names in the shader text.
        using var uniforms = new SKRuntimeEffectUniforms(Effect)
        {
            ["_ColorR"] = Channels(ColorR),
            ["_ColorG"] = Channels(ColorG),
            ["_ColorB"] = Channels(ColorB),
            ["tint"] = Channels(tint),
            ["_HighlightStep"] = HighlightStep,
            ["_HighlightStrength"] = HighlightStrength,
        };
        return filter = Effect.ToColorFilter(uniforms);
    }

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    private static float[] Channels(Color color) => [color.R, color.G, color.B];
}
