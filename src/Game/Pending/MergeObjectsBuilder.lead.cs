/*
 * Turns a tiled importer's content into merge items and obstacles; only CreateItems takes the
 * location model.
 */
namespace CurrentGame.Merge;

public partial class MergeObjectsBuilder : Component
{
    /// <summary>
    /// Keyed by cell, so one cell can hold at most one item id; the dictionary is new on each call.
    /// </summary>
    public Dictionary<Int2, string> GetItems(TiledImport.TiledImporter importer) => [];
    public void CreateItems(TiledImport.TiledImporter importer, LocationModel model) { }
    public void CreateObstacles(TiledImport.TiledImporter importer) { }
}
