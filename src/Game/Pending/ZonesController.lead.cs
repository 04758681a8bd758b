/*
 * Holds the zones, the zone of each tile and the item ids by cell, all empty at first. UnlockZone
 * takes an index, not a zone.
 */
namespace CurrentGame.Merge;

public partial class ZonesController : Component
{
    public void Initialize() { }
    /// <summary>
    /// Inside this class the bare name Zone means the nested class, which hides the Zone component
    /// of the same namespace.
    /// </summary>
    public List<Zone> zones = [];
    public Dictionary<Int2, Zone> tilesZones = [];
    public Dictionary<Int2, string> ZoneItems = [];
    public void SetModel(LocationModel model) { }
    public void LockAllZones() { }
    public void UnlockZone(int index) { }
}
