/*
 * Exposes the zones for reading and defines the data kept for each. Zones and TilesZones wrap the
 * controller's own collections, so they show later changes.
 */
namespace CurrentGame.Merge;

public partial class ZonesController
{
    public HashSet<Int2> AvailableTiles = [];
    public IReadOnlyList<Zone> Zones => zones;
    public IReadOnlyDictionary<Int2, Zone> TilesZones => tilesZones;
    public int UnlockedZonesCount => 0;
    
    /// <summary>
    /// A plain data class, separate from the component of the same name; outside the controller it
    /// must be written ZonesController.Zone.
    /// </summary>
    public sealed class Zone
    {
        public int index;
        public bool unlocked, reachable;
        public Int2 cornerMin, cornerMax, center;
        public List<TileView> tiles = [], gateTiles = [];
        /// <summary>
        /// A set, so adding the same cell twice keeps it once.
        /// </summary>
        public HashSet<Int2> zoneTiles = [];
    }
}
