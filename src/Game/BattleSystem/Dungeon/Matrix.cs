namespace BattleSystem.Dungeon;

/// <summary>A grid of tiles, indexed [x, y]. A cell without a tile lies outside the field.</summary>
public sealed class Matrix : Component
{
    /// <summary>The extent in x.</summary>
    public int rows = 40;

    /// <summary>The extent in y.</summary>
    public int columns = 40;

    [NotCopied] public SceneObject?[,] map = new SceneObject?[0, 0];

    private const int Margin = 2;

    /// <summary>Empties the grid and gives it a size, with a margin of spare cells.</summary>
    public void Resize(int width, int height) => (rows, columns, map) = (width, height, new SceneObject?[width + Margin, height + Margin]);

    /// <summary>Null outside the grid, and for a tile that is destroyed.</summary>
    public SceneObject? TileAt(int x, int y) =>
        x >= 0 && y >= 0 && x < map.GetLength(0) && y < map.GetLength(1) ? map[x, y].OrNull() : null;
}
