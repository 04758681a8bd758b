namespace Engine.Localization;

/// <summary>Texts by language and term, read from tab-separated sheets whose header is "Key" and then the languages.</summary>
internal sealed class TermSheet
{
    private readonly OrderedDictionary<string, Dictionary<string, string>> languages = [];

    public IReadOnlyList<string> Languages => languages.Keys;

    /// <summary>A term that a language lacks is given in the first language.</summary>
    public string? Find(string term, string language) =>
        languages.GetValueOrDefault(language)?.GetValueOrDefault(term)
        ?? (languages.Count > 0 ? languages.GetAt(0).Value.GetValueOrDefault(term) : null);

    /// <summary>Lays a sheet over what is there. Empty cells change nothing, and neither does a text that is no sheet.</summary>
    /// <returns>What is wrong with the sheet, or null.</returns>
    public string? Merge(string sheet)
    {
        var rows = sheet.TrimStart('\uFEFF').Split('\n').Select(line => line.TrimEnd('\r').Split('\t')).ToList();
        var header = rows[0];
        if (header is not ["Key", _, ..])
            return "its first line is not \"Key\" followed by the languages";

        for (var column = 1; column < header.Length; column++)
        {
            if (header[column].Length > 0)
                MergeColumn(header[column], rows.Skip(1), column);
        }

        return null;
    }

    private void MergeColumn(string language, IEnumerable<string[]> rows, int column)
    {
        languages.TryAdd(language, []);
        foreach (var row in rows.Where(row => row.Length > column && row[column].Length > 0))
            languages[language][row[0]] = row[column].Replace("\\n", "\n");
    }
}
