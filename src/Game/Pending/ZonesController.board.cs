/*
 * Adds the grid switch and tile table to the zones, and declares the tile's lock state beside
 * them.
 */
namespace CurrentGame.Merge;

public partial class ZonesController
{
    public bool ShowGrid { get; set; }
    /// <summary>
    /// Keyed by Vector2, while TilesZones is keyed by Int2.
    /// </summary>
    public IReadOnlyDictionary<Vector2, TileView> TilesDict => null!;
}

public partial class TileView
{
    public bool HasStatic, Locked;
    /// <summary>
    /// Both accessors are empty: an added handler is not stored, and removing one has no effect.
    /// </summary>
    public event Action? OnLocked { add { } remove { } }
}

public partial class DiscoveredItemsController
{
    public void OnItemCreated(MergeItemView item) { }
}

public partial class SpritesDimmer : Component;
