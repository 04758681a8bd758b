namespace BattleSystem.Battlefield;

/// <summary>Maps kept as text: a line for each row, from y = 0, and a character for each cell.</summary>
public static class CharMap
{
    public const char Free = '0';
    public const char Closed = '1';

    public static bool IsTaken(char cell) => cell is not (Free or Closed);

    public static string[] Lines(string map) => map.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>From one row to the next, the line break included.</summary>
    public static int RowLength(string map) => (map.IndexOf('\n') is >= 0 and var end ? end : map.Length) + 1;

    /// <summary>Row by row, each by its own length.</summary>
    public static IEnumerable<(Int2 Cell, char Value)> Cells(string map) =>
        Lines(map).SelectMany((line, y) => line.Select((value, x) => (new Int2(x, y), value)));

    /// <summary>Null outside the map.</summary>
    public static char? At(string map, Int2 cell) => IndexOf(map, cell) is { } index ? map[index] : null;

    /// <summary>A cell outside the map changes nothing.</summary>
    public static string With(string map, Int2 cell, char value) =>
        IndexOf(map, cell) is { } index ? $"{map[..index]}{value}{map[(index + 1)..]}" : map;

    private static int? IndexOf(string map, Int2 cell)
    {
        var rowLength = RowLength(map);
        var index = (long)cell.Y * rowLength + cell.X;
        return cell.X >= 0 && cell.Y >= 0 && cell.X < rowLength - 1 && index < map.Length ? (int)index : null;
    }
}
