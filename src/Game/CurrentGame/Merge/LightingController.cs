using Common.Grids;

namespace CurrentGame.Merge;

/// <summary>The baked light: a colour for each cell, which tints whatever stands there.</summary>
public sealed class LightingController : Component
{
    /// <summary>The pixel of the lighting sketch that lies on the board's origin.</summary>
    private static readonly Vector2 SketchOrigin = new(960, 508);

    public AGrid grid = null!;
    public LightingData lightingData = new();

    /// <summary>By column, then row.</summary>
    [Shared] private Color[,] gridColors = null!;

    /// <summary>Blends from white, at intensity 0, to the colour of the nearest cell.</summary>
    public Color GetColorAt(Vector3 position, float intensity)
    {
        var cell = grid.PositionToCell(position - grid.Owner.Position);
        return Color.Lerp(Color.White, gridColors[Mathx.Clamp(cell.X, 0, grid.Width - 1), Mathx.Clamp(cell.Y, 0, grid.Height - 1)], intensity);
    }

    /// <summary>Fills the cells' colours from the lights, while the board is built.</summary>
    public LightingController Bake()
    {
        gridColors = new Color[grid.Width, grid.Height];
        for (var index = 0; index < gridColors.Length; index++)
        {
            var cell = grid.IndexToCell(index);
            gridColors[cell.X, cell.Y] = GetLightColorAt(grid.CellPosition(cell, true).Xy());
        }

        return this;
    }

    /// <summary>The ambient light with every other one added; each reaches twice as far sideways.</summary>
    public Color GetLightColorAt(Vector2 point) => lightingData.lights.Skip(1).Aggregate(lightingData.lights[0].color.WithAlpha(1), (sum, light) =>
    {
        var place = new Vector2(light.x - SketchOrigin.X, SketchOrigin.Y - light.y);
        var distance = ((point * Sprite.PixelsPerUnit - place) * new Vector2(0.5f, 1)).Length();
        var added = light.color.Multiply(Mathx.InverseLerp(light.outerRadius, light.innerRadius, distance));
        return new Color(MathF.Min(1, sum.R + added.R), MathF.Min(1, sum.G + added.G), MathF.Min(1, sum.B + added.B));
    });

    public static void ResetColorForTile(SpriteRenderer sprite) => sprite.Color = Color.White;

    public void ApplyColorToTile(SpriteRenderer sprite) => sprite.Color = GetLightColorAt((sprite.Owner.Position - grid.Owner.Position).Xy());
}

/// <summary>The first light is the ambient one.</summary>
[Shared]
public sealed class LightingData
{
    public LightData[] lights = [new()];
}

/// <summary>A light, in pixels of the lighting sketch.</summary>
public sealed class LightData
{
    public float x;
    public float y;
    public int innerRadius;
    public int outerRadius;
    public Color color = Color.White;
}

/// <summary>Shows a level designer how an item would be lit where this stands.</summary>
public sealed class LightingTester : Component
{
    public LightingController? lightingController;
    public SpriteRenderer? sprite;

    protected override void OnUpdate()
    {
        if (lightingController.Exists() && sprite.Exists())
            sprite.Color = lightingController.GetColorAt(Owner.Position, 0.5f);
    }
}
