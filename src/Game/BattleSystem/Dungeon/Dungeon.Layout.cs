/*
 * Lays out the floor in the grid: rooms first, then corridors, then a smoothing pass. Rooms leaves
 * one mark per room, and SavePoints collects the marks into pointsList and turns them back into
 * floor. Connect digs between neighbours in that list, so it has to run after Rooms. Smooth comes
 * last, because corridors open new thin gaps, and the walls are built around its result.
 */
namespace BattleSystem.Dungeon;

public partial class Dungeon
{
    private const int MaxRoomAttempts = 1000;

    /// <summary>The empty cells that a room keeps to other rooms and to the edge.</summary>
    private const int RoomMargin = 3;

    /// <summary>Whether a room fits there, with its margin.</summary>
    public bool Avaiable(int X, int Y, int width, int height)
    {
        if (width <= 0 || height <= 0)
            return true;

        var (right, top) = (X + width - 1, Y + height - 1);
        // Tests a cross around the room plus the diagonals off its corners. A room 5 wide at X =
        // 10 checks columns 7 to 17. Cells outside the grid do not count as empty, which keeps
        // rooms off the edge.
        return Area(X - RoomMargin, Y, width + 2 * RoomMargin, height).Concat(Area(X, Y - RoomMargin, width, height + 2 * RoomMargin))
            .Concat(Enumerable.Range(1, RoomMargin).SelectMany(Corners))
            .All(cell => IsEmpty(cell.x, cell.y));

        (int x, int y)[] Corners(int d) => [(X - d, Y - d), (right + d, Y - d), (X - d, top + d), (right + d, top + d)];
    }

    private void Rooms()
    {
        var attempts = 0;
        for (var placed = 0; placed < rooms;)
        {
            var (x, y, w, h) = (Rng.Range(0, matrix.rows), Rng.Range(0, matrix.columns), roomWidth.Random, roomHeight.Random);
            // The count runs over all rooms together. Once it passes the limit, rooms are dug
            // without the check, so they may overlap, but the loop is sure to end.
            if (++attempts > MaxRoomAttempts)
                Log.Error("Insufficient space!");
            else if (!Avaiable(x, y, w, h))
                continue;

            // The clipping matters for rooms dug without the check, which may reach past the grid.
            Dig(x, y, Math.Min(w, matrix.rows - x), Math.Min(h, matrix.columns - y));
            placed++;
        }

        SavePoints();
    }

    /// <summary>The exit tile marks, for now, where on its edge the room is to be joined.</summary>
    private void Dig(int x, int y, int w, int h)
    {
        // A room dug over another can erase its mark, which leaves a (0, 0) slot at the end of
        // pointsList.
        foreach (var cell in Area(x, y, w, h))
            Set(cell.x, cell.y, Tiles.floor_1);

        var (right, top) = (x + w - 1, y + h - 1);
        var (markX, markY) = Rng.Range(0, 4) switch
        {
            0 => (Rng.Range(x, right), y),
            1 => (Rng.Range(x, right), top),
            2 => (x, Rng.Range(y, top)),
            _ => (right, Rng.Range(y, top)),
        };
        Set(markX, markY, Tiles.exit);
    }

    private void SavePoints()
    {
        pointsList = new Int2[rooms];
        // The scan order becomes the joining order: row by row for Horizontal, column by column
        // otherwise.
        foreach (var (x, y) in mode == GenerationMode.Horizontal ? Cells.OrderBy(cell => cell.y) : Cells)
            SetPoints(x, y);
    }

    private void SetPoints(int x, int y)
    {
        if (!Find(x, y, Tiles.exit))
            return;

        pointsList[Array.IndexOf(pointsList, Int2.Zero)] = new Int2(x, y);
        Set(x, y, Tiles.floor_1);
    }

    /// <summary>The first pass joins all rooms in a row; the second, over a scrambled list, adds shortcuts.</summary>
    private void Connect()
    {
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var (from, to) in pointsList.Zip(pointsList.Skip(1)))
            {
                if (from != Int2.Zero && to != Int2.Zero)
                    DigCorridor(from, to);
            }

            // Copies points over random slots, so some double and others vanish. That does no
            // harm, since the first pass has already joined the rooms.
            for (var k = 0; k < pointsList.Length; k++)
                pointsList[Rng.Range(0, pointsList.Length)] = pointsList[k];
        }
    }

    private void DigCorridor(Int2 cell, Int2 goal)
    {
        // Goes along X first, then Y: from (4, 10) to (7, 8) it digs to (7, 10) and then down.
        while (cell != goal)
        {
            cell += cell.X != goal.X ? new Int2(Math.Sign(goal.X - cell.X), 0) : new Int2(0, Math.Sign(goal.Y - cell.Y));
            Fill(cell.X, cell.Y, Tiles.floor_1);
        }
    }

    /// <summary>Closes the gaps that would be too thin for a wall.</summary>
    private void Smooth()
    {
        // Scans three times, since a filled gap can make a new thin one beside it.
        foreach (var (x, y) in Enumerable.Repeat(Cells, 3).SelectMany(scan => scan))
        {
            if (!IsEmpty(x, y))
                continue;

            // Worked out before the upper cell is filled, as that would change the answer. With
            // floor at rows 4 and 7, rows 5 and 6 are both filled.
            var isTwoHigh = IsEmpty(x, y + 1) && IsFloor(x, y + 2) && IsFloor(x, y - 1);
            if (isTwoHigh)
                Set(x, y + 1, Tiles.floor_1);
            if (isTwoHigh || (IsFloor(x - 1, y) && IsFloor(x + 1, y)) || (IsFloor(x, y - 1) && IsFloor(x, y + 1)))
                Set(x, y, Tiles.floor_1);
        }
    }

    private void Fill(int x, int y, SceneObject tile)
    {
        if (IsEmpty(x, y))
            Set(x, y, tile);
    }
}
