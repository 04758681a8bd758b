/*
 * Is created from a prefix and a name; the constructor itself loads nothing.
 */
namespace CurrentGame.TiledImport;

public partial class TiledImporter
{
    public TiledImporter(string prefix, string name) { }
}
