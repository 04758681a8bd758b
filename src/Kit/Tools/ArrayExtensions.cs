namespace Common.Tools;

/// <summary>Converts between lists and grids indexed by row, then column.</summary>
public static class ArrayExtensions
{
    /// <summary>As wide as the first row.</summary>
    public static T[,] To2dArray<T>(this List<List<T>> rows) =>
        Fill(rows.Count, rows.Count > 0 ? rows[0].Count : 0, (row, column) => rows[row][column]);

    /// <summary>Drops what is left after the last full row.</summary>
    public static T[,] To2dArray<T>(this List<T> list, int width) => Fill(list.Count / width, width, (row, column) => list[row * width + column]);

    public static List<List<T>> To2dList<T>(this T[,] grid) =>
        [.. Enumerable.Range(0, grid.GetLength(0)).Select(row => Enumerable.Range(0, grid.GetLength(1)).Select(column => grid[row, column]).ToList())];

    public static List<T> ToFlatList<T>(this T[,] grid) => [.. grid.Cast<T>()];

    private static T[,] Fill<T>(int rows, int columns, Func<int, int, T> cell)
    {
        var grid = new T[rows, columns];
        for (var i = 0; i < grid.Length; i++)
            grid[i / columns, i % columns] = cell(i / columns, i % columns);
        return grid;
    }
}
