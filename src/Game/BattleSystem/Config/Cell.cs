using System.Globalization;

namespace BattleSystem.Config;

/// <summary>A cell of a sheet, or a piece of one. It knows where it stands, so a bad value can be found by its error.</summary>
internal readonly record struct Cell(string Text, string Table, int Row, string Column)
{
    /// <summary>What the sheets write where there is no value, because an empty cell would shift the rest of the row.</summary>
    public const string NoValue = "x";

    public bool HasValue => Text != NoValue;

    public int Int => int.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
        ? value
        : throw Error("is not a whole number");

    public float Float => float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
        ? value
        : throw Error("is not a number");

    public string Place => $"Table {Table}, row {Row}, column {Column}";

    public Cell[] Split(char separator, int atLeast = 0, StringSplitOptions options = StringSplitOptions.None)
    {
        var whole = this;
        var pieces = Text.Split(separator, options);
        return pieces.Length >= atLeast
            ? Array.ConvertAll(pieces, piece => whole with { Text = piece })
            : throw Error($"needs {atLeast} values separated by '{separator}'");
    }

    private InvalidDataException Error(string problem) => new($"{Place}: \"{Text}\" {problem}");
}
