using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace GameTests.Shipped;

/// <summary>A row of a content file, whose cells know where they stand.</summary>
internal sealed class ContentRow(string place, Dictionary<string, string> cells)
{
    public IEnumerable<ContentCell> Cells => cells.Keys.Select(column => this[column]);

    public ContentCell this[string column] => new($"{place}, column {column}", cells.GetValueOrDefault(column, ""));

    /// <summary>Rows are numbered as a spreadsheet does, the header being the first.</summary>
    public static List<ContentRow> OfSheet(string path)
    {
        var lines = Lines(path).Select(line => line.Split('\t')).ToList();
        return
        [
            .. lines.Index().Skip(1).Select(line => new ContentRow(
                $"{path}.tsv, row {line.Index + 1}",
                lines[0].Index().ToDictionary(column => column.Item, column => line.Item.ElementAtOrDefault(column.Index) ?? ""))),
        ];
    }

    /// <summary>The items of a list are joined by semicolons.</summary>
    public static ContentRow OfJson(string place, JObject row) =>
        new(place, row.Properties().ToDictionary(member => member.Name, member => Text(member.Value)));

    public static string[] Lines(string path) => Content.Text(path)!.TrimEnd('\n').Split('\n');

    private static string Text(JToken value) => value switch
    {
        JArray list => string.Join(';', list.Select(Text)),
        { Type: JTokenType.String } => (string)value!,
        _ => value.ToString(Formatting.None),
    };
}

/// <summary>A value, and the file, row and column that it comes from.</summary>
internal readonly record struct ContentCell(string Place, string Value)
{
    public int Number => int.TryParse(Value, CultureInfo.InvariantCulture, out var number) ? number : int.MinValue;

    public static implicit operator string(ContentCell cell) => cell.Value;

    public ContentCell With(string value) => this with { Value = value };

    /// <summary>The entries of a list; "x" is an empty one.</summary>
    public ContentCell[] Split(params char[] separators) =>
        Value == "x" ? [] : [.. Value.Split(separators, StringSplitOptions.RemoveEmptyEntries).Select(With)];
}
