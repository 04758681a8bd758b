namespace CurrentGame.Merge;

/// <summary>The fog. Each zone dims the land around it until it is unlocked.</summary>
public sealed class SpritesDimmer : Component
{
    public MergeField mergeField = null!;

    /// <summary>The land that the fog touches, apart from the ground of the zones, which its tiles darken themselves.</summary>
    public List<SpriteRenderer> allSprites = [];
    public List<DimGroup> dimGroups = [];

    /// <summary>How dark full fog is: 0 not at all, 1 black.</summary>
    public float fogDimFactor = 0.5f;

    /// <summary>Around a zone's cells the fog is full up to the first distance, and gone at the second.</summary>
    public float zoneRadiusMin = 0.5f;
    public float zoneRadiusMax = 1.5f;

    /// <summary>How far inside its box a picture's anchor lies.</summary>
    private const float AnchorRim = 0.64f;

    /// <summary>The zone that a level designer previews.</summary>
    public int targetIndex;

    public void DimAll() => dimGroups.ForEach(group => group.ChangeDimValue(1));

    public void UndimAll() => dimGroups.ForEach(group => group.ChangeDimValue(-1));

    public void DimTarget() => ChangeDimValue(targetIndex, 1);

    public void UndimTarget() => ChangeDimValue(targetIndex, -1);

    public void ChangeDimValue(int index, float delta) => dimGroups.First(group => group.index == index).ChangeDimValue(delta);

    /// <summary>Works out, while the board is built, how much each zone's fog touches each picture and tile.</summary>
    public void FindSprites() => dimGroups = mergeField.zonesController.zones.ConvertAll(zone =>
    {
        var cells = zone.tiles.ConvertAll(tile => tile.Owner.Position);
        var group = new DimGroup { index = zone.index };
        foreach (var sprite in allSprites)
        {
            if (FogOf(Anchor(sprite), cells) is var factor and > 0)
                group.sprites.Add(new DimmedSprite(sprite, sprite.Color, Mathx.Clamp01(fogDimFactor), factor));
        }

        foreach (var tile in mergeField.zonesController.tiles)
        {
            if (FogOf(_ => tile.Owner.Position, cells) is var factor and > 0)
                group.tiles.Add((tile, factor));
        }

        return group;
    });

    /// <summary>Leaves for good in fog whatever no zone will ever clear.</summary>
    public void DimUncontrolled()
    {
        var controlled = dimGroups.SelectMany(group => group.sprites).ToLookup(dimmed => dimmed.Sprite, dimmed => dimmed.Factor);
        foreach (var sprite in allSprites)
            sprite.Color = Color.Lerp(sprite.Color, Color.Black, (1 - controlled[sprite].Sum()) * fogDimFactor);
    }

    /// <summary>
    /// The point of a picture that the fog measures from, as seen from a cell: a little above the foot of its box, or, under a
    /// parent named with "_tpiv", a little below its top. A picture under a parent named with "_areal" spreads over its box,
    /// less that rim, and is measured from its point nearest the cell.
    /// </summary>
    private static Func<Vector3, Vector3> Anchor(SpriteRenderer sprite)
    {
        var (box, z, parent) = (sprite.Bounds, sprite.Owner.Position.Z, sprite.Owner.Parent?.Name ?? "");
        var (low, high) = (box.Min + new Vector2(AnchorRim), box.Max - new Vector2(AnchorRim));
        if (parent.Contains("_areal", StringComparison.Ordinal))
            return cell => new(Mathx.Clamp(cell.X, low.X, high.X), Mathx.Clamp(cell.Y, low.Y, high.Y), z);

        var anchor = new Vector3(box.Center.X, parent.Contains("_tpiv", StringComparison.Ordinal) ? high.Y : low.Y, z);
        return _ => anchor;
    }

    /// <summary>The fog of the nearest cell. Height counts twice, because the ground is seen at a slant.</summary>
    private float FogOf(Func<Vector3, Vector3> anchor, List<Vector3> cells)
    {
        var fog = 0f;
        foreach (var cell in cells)
            fog = MathF.Max(fog, Mathx.InverseLerp(zoneRadiusMax, zoneRadiusMin, ((cell - anchor(cell)) * new Vector3(1, 2, 1)).Length()));
        return fog;
    }

    /// <summary>A picture in a zone's fog: full fog takes <paramref name="Depth"/> of its colour, and this zone has that share in it.</summary>
    public sealed record DimmedSprite(SpriteRenderer Sprite, Color Initial, float Depth, float Factor)
    {
        public void Dim(float delta) => Sprite.Color =
            new Color(Shift(Sprite.Color.R, Initial.R, delta), Shift(Sprite.Color.G, Initial.G, delta), Shift(Sprite.Color.B, Initial.B, delta));

        private float Shift(float now, float initial, float delta) =>
            Mathx.Clamp(now - delta * initial * Depth * Factor, initial * (1 - Depth), initial);
    }

    /// <summary>One zone's fog.</summary>
    public sealed class DimGroup
    {
        public int index;
        public List<DimmedSprite> sprites = [];
        public List<(TileView Tile, float Factor)> tiles = [];
        public float dimValue;

        public void ChangeDimValue(float delta)
        {
            delta = Mathx.Clamp01(dimValue + delta) - dimValue;
            dimValue += delta;
            sprites.ForEach(sprite => sprite.Dim(delta));
            tiles.ForEach(entry => entry.Tile.FogDimValue += delta * entry.Factor);
        }
    }
}
