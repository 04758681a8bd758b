namespace BattleSystem.Config;

/// <summary>Splits tab-separated text into rows of cells that carry the upper-case title of their column.</summary>
internal static class Sheet
{
    /// <summary>The lines that are not empty, each with its number in the text.</summary>
    public static List<(string Text, int Number)> Lines(string text) =>
    [
        .. text.TrimStart('\uFEFF')
            .Split(["\r\n", "\r", "\n"], StringSplitOptions.None)
            .Select((line, index) => (line, index + 1))
            .Where(numbered => numbered.line.Length > 0),
    ];

    /// <summary>One record for each row, filled by the readers of the columns.</summary>
    public static List<T> Records<T>(string text, AdminTypes table, Dictionary<string, Action<T, Cell>> columns) where T : new() =>
        Rows(text, table, columns.ContainsKey).ConvertAll(row =>
        {
            var record = new T();
            foreach (var cell in row)
                columns[cell.Column](record, cell);
            return record;
        });

    /// <summary>The cells of the known columns, row by row.</summary>
    public static List<List<Cell>> Rows(string text, AdminTypes table, Func<string, bool> isColumn)
    {
        var lines = Lines(text);
        if (lines.Count == 0)
            return [];

        var titles = lines[0].Text.ToUpperInvariant().Split('\t', StringSplitOptions.RemoveEmptyEntries);
        if (!titles.Any(isColumn))
            throw new InvalidDataException($"Table {table}, row {lines[0].Number}: the header names none of the table's columns");

        var name = table.ToString();
        var emptyCells = table == AdminTypes.Skills ? StringSplitOptions.None : StringSplitOptions.RemoveEmptyEntries;
        return lines[1..].ConvertAll(line => line.Text.Split('\t', emptyCells)
            .Zip(titles, (value, title) => new Cell(value, name, line.Number, title))
            .Where(cell => isColumn(cell.Column))
            .ToList());
    }
}
