/*
 * Builds walls around the floor and decorates them. Walls lines the floor above and below, and
 * Structure reshapes wall ends and adds side and top pieces straight to the scene. Columns and
 * Fountains then swap some wall_mid cells for other templates. They must follow Structure, which
 * finds walls by comparing with wall_mid and would leave the swapped cells without trim.
 */
namespace BattleSystem.Dungeon;

public partial class Dungeon
{
    private const int Left = -1;
    private const int Right = 1;

    private void Walls()
    {
        // Fill changes empty cells alone, so floor and earlier walls stay as they are.
        foreach (var (x, y) in Cells.Where(cell => IsFloor(cell.x, cell.y)))
        {
            Fill(x, y + 1, Tiles.wall_mid);
            Fill(x, y - 1, Tiles.wall_mid);
        }
    }

    /// <summary>Shapes the ends of the walls, and adds their sides and tops as pieces that the grid knows nothing of.</summary>
    private void Structure()
    {
        // Ends are shaped in a pass of their own, because the trimming below reads neighbours that
        // must already have their final shape.
        foreach (var (x, y) in Cells.Where(cell => IsWall(cell.x, cell.y)))
            ShapeWallEnds(x, y);

        foreach (var (x, y) in Cells)
        {
            if (IsWall(x, y))
                TrimWall(x, y);
            else if (Find(x, y, Tiles.wall_left))
                TrimCorner(x, y, Right, Tiles.wall_corner_bottom_left);
            else if (Find(x, y, Tiles.wall_right))
                TrimCorner(x, y, Left, Tiles.wall_corner_bottom_right);
            else if (IsFloor(x, y))
                TrimFloor(x, y);
        }
    }

    private void ShapeWallEnds(int x, int y)
    {
        if (Surrounds(Left, Tiles.floor_1))
            Set(x, y, Tiles.wall_left);
        if (Surrounds(Right, Tiles.floor_1))
            Set(x, y, Tiles.wall_right);
        if (Surrounds(Left, null))
            Put(Tiles.wall_side_front_left, x - 1, y);
        if (Surrounds(Right, null))
            Put(Tiles.wall_side_front_right, x + 1, y);

        // Looks at three cells: beside, diagonally below and directly below. A null tile asks for
        // empty cells inside the grid, so nothing is put beyond the edge.
        bool Surrounds(int side, SceneObject? tile) => Find(x + side, y, tile) && Find(x + side, y - 1, tile) && Find(x, y - 1, tile);
    }

    private void TrimWall(int x, int y)
    {
        foreach (var side in (ReadOnlySpan<int>)[Left, Right])
        {
            // With something below the wall, its empty sides are closed. With nothing below, the
            // piece goes on the wall's own cell and faces the other way, towards the floor or wall
            // diagonally below.
            if (!IsEmpty(x, y - 1))
                CloseSide(x, y, side);
            else if (IsFloor(x + side, y - 1) || IsWall(x + side, y - 1))
                Put(SidePiece(-side), x, y);
        }

        // Floor on the left wins when both sides have it.
        var top = IsFloor(x - 1, y) ? Tiles.wall_corner_top_left : IsFloor(x + 1, y) ? Tiles.wall_corner_top_right : Tiles.wall_top_mid;
        Put(top, x, y + 1);
    }

    private void TrimCorner(int x, int y, int openSide, SceneObject top)
    {
        CloseSide(x, y, openSide);
        Put(top, x, y + 1);
    }

    private void TrimFloor(int x, int y)
    {
        foreach (var side in (ReadOnlySpan<int>)[Left, Right])
        {
            CloseSide(x, y, side);
            // The wall stands at y + 1 and its top at y + 2, so the side needs a matching end at
            // that height.
            if (IsEmpty(x + side, y + 2) && IsAnyWall(x, y + 1))
                Put(side == Left ? Tiles.wall_side_top_left : Tiles.wall_side_top_right, x + side, y + 2);
        }
    }

    private void CloseSide(int x, int y, int side)
    {
        if (IsEmpty(x + side, y))
            Put(SidePiece(side), x + side, y);
    }

    private SceneObject SidePiece(int side) => side == Left ? Tiles.wall_side_mid_left : Tiles.wall_side_mid_right;

    private bool IsAnyWall(int x, int y) => IsWall(x, y) || Find(x, y, Tiles.wall_left) || Find(x, y, Tiles.wall_right);

    private void Columns()
    {
        // Goes from right to left and skips walls next to a column. A run of walls from 10 to 15
        // gets columns at 15, 13 and 11 if there is floor below.
        foreach (var (x, y) in Cells.Where(cell => cell.x >= 1).OrderByDescending(cell => cell.x))
        {
            if (!IsWall(x, y) || !IsFloor(x, y - 1) || Find(x - 1, y, Tiles.wall_column_mid) || Find(x + 1, y, Tiles.wall_column_mid))
                continue;

            Set(x, y + 1, Tiles.wall_column_top);
            Set(x, y, Tiles.wall_column_mid);
            // The foot replaces floor_1, so IsFloor no longer accepts the cell, and neither exit
            // nor hero is placed on or beside it.
            Set(x, y - 1, Tiles.wall_column_base);
        }
    }

    private void Fountains()
    {
        foreach (var (x, y) in Cells.Where(cell => IsWall(cell.x, cell.y)))
        {
            // Red is tried when blue fails, so above floor its chance is 59/60 of 1/150, about 1
            // in 153. A fountain is no longer a wall to IsAnyWall, so no chest is put under it.
            if (Rng.Range(0, 60) == 0 && IsFloor(x, y - 1))
                Set(x, y, Tiles.fountain_blue);
            else if (Rng.Range(0, 150) == 0 && IsFloor(x, y - 1))
                Set(x, y, Tiles.fountain_red);
        }
    }
}
