namespace CurrentGame.Merge;

/// <summary>One cell of a zone: it darkens its ground while locked or in fog, and shows the grid during a drag.</summary>
public sealed class TileView : Component
{
    private const int LastZoneNumber = 19;

    public Int2 position;
    public SpriteRenderer zoneSprite = null!;
    public SpriteRenderer gridView = null!;
    public SpriteRenderer gridLineView = null!;

    /// <summary>How dark a locked zone, and full fog, make the cell: from 0 to 1.</summary>
    public float zoneDimFactor;
    public float fogDimFactor;

    private List<SpriteRenderer> affectedSprites = [];
    private List<Color> initialColors = [];

    /// <summary>Raised after every write of <see cref="Locked"/>.</summary>
    public event Action? OnLocked;

    public ZonesController.Zone zone { get; private set; } = null!;

    /// <summary>A static item or an obstacle covers the cell.</summary>
    public bool HasStatic { get; set; }

    public bool Locked
    {
        get;
        set
        {
            field = value;
            ZoneDimValue = value ? 1 : 0;
            OnLocked?.Invoke();
        }
    }

    public float ZoneDimValue { get; set => Dim(ref field, value); }

    public float FogDimValue { get; set => Dim(ref field, Mathx.Clamp01(value)); }

    public bool ShowGrid
    {
        get => gridView.Enabled;
        set => gridView.Enabled = gridLineView.Enabled = value && !Locked && !HasStatic;
    }

    public void SetAffectedSprites(List<SpriteRenderer> sprites) => (affectedSprites, initialColors) = (sprites, sprites.ConvertAll(sprite => sprite.Color));

    public void SetZone(ZonesController.Zone owner)
    {
        zone = owner;
        zoneSprite.Sprite = ResourceManager.GetSprite("kingdom_zones", Math.Min(owner.index, LastZoneNumber));
        var depth = (int)(10 * Owner.Position.Y);
        (gridView.SortingOrder, gridLineView.SortingOrder) = (20000 - depth, 19000 - depth);
    }

    protected override void OnCreate() => zoneSprite.Enabled = false;

    private void Dim(ref float cause, float value)
    {
        cause = value;
        var brightness = MathF.Min(1 - zoneDimFactor * ZoneDimValue, 1 - fogDimFactor * FogDimValue);
        for (var i = 0; i < affectedSprites.Count; i++)
            affectedSprites[i].Color = initialColors[i].Multiply(brightness);
    }
}
