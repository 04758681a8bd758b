/*
 * Stores a tile's cell as a public field that any holder of the tile can change.
 */
namespace CurrentGame.Merge;

public partial class TileView
{
    public Int2 position;
}
