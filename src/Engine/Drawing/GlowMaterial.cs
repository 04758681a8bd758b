namespace Engine.Drawing;

/// <summary>Light in the sprite's shape, which spills softly over its edge.</summary>
public sealed class GlowMaterial : OutlineMaterial
{
    public GlowMaterial()
    {
        Additive = true;
        Width = 6;
    }

    /// <summary>0 gives no light; at 2 the whole of the colour is added inside the shape.</summary>
    public float Power { get; set; } = 1;

    private protected override bool AddLook(LookRecord look)
    {
        base.AddLook(look);
        look.Add(Power);
        return true;
    }

    private protected override float StampAlpha => Color.A * Power / (2 * Stamps);

    private protected override float Reach(int stamp) => stamp % 2 == 0 ? Width : Width / 2;
}
