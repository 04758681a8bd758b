/*
 * Runs the whole content check and holds what its parts share. FindFaults makes one instance,
 * calls the checks in turn and returns the faults they collected. Tables are loaded on first use
 * and cached with the values of their columns, while texts, terms and file names are read at the
 * start. The checks end in Require, mostly by way of Refer, Term, FileIn or Unique, so a fault is
 * noted and the run goes on.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace GameTests.Shipped;

/// <summary>Follows the references between tables, maps, terms, pictures, sounds and code. This file holds the texts' share.</summary>
internal sealed partial class ContentCheck
{
    /// <summary>Words for things that the texts call otherwise: the places behind the kingdom's entrances are dungeons, one stay in
    /// a dungeon or the arena is a run, and what the mist gives back is land.</summary>
    private static readonly (string Language, Regex Word)[] RetiredWords =
    [
        ("English", new(@"\b(expeditions?|adventures?|isles?)\b", RegexOptions.IgnoreCase)),
        ("German", new(@"\b(expedition|abenteuer|insel|arenalauf)", RegexOptions.IgnoreCase)),
    ];

    /// <summary>
    /// The result of the run. Checks add to it and do not throw on a plain content fault, so one
    /// run can show many.
    /// </summary>
    private readonly List<string> faults = [];
    private readonly List<ContentRow> texts = [.. Content.List("Texts").SelectMany(ContentRow.OfSheet)];
    private readonly JObject design = JObject.Parse(Content.Text("GameData")!);
    private readonly Dictionary<string, List<ContentRow>> tables = [];
    /// <summary>
    /// The values of a column as a set, kept because many links ask for the same column.
    /// </summary>
    private readonly Dictionary<(string Table, string Column), HashSet<string>> columns = [];
    private readonly HashSet<string> terms;
    private readonly HashSet<string> files;

    private ContentCheck()
    {
        terms = [.. texts.Select(row => row["Key"].Value)];
        // Paths relative to the content folder, with forward slashes and without the last
        // extension, such as "Sounds/x". The set compares exactly, so wrong capitals are a fault
        // even where the disk would accept them.
        files =
        [
            .. Directory.EnumerateFiles(Content.Folder, "*", SearchOption.AllDirectories)
                .Select(file => Path.ChangeExtension(Path.GetRelativePath(Content.Folder, file), null).Replace('\\', '/')),
        ];
    }

    /// <summary>One line for each fault, beginning with its file, row and column.</summary>
    public static List<string> FindFaults()
    {
        var check = new ContentCheck();
        check.CheckTexts();
        check.CheckBattleTables();
        check.CheckSkills();
        check.CheckDesignData();
        // Must stay before CheckTeamRules, which reads the number of arena books counted here.
        check.CheckMaps();
        check.CheckTeamRules();
        check.CheckCode();
        return check.faults;
    }

    /// <summary>
    /// Joins the placeholders in sorted order, so a translation may move them: "{1} of {0}" and
    /// "{0}: {1}" both give "{0}{1}". One that is missing, added or repeated changes the result.
    /// </summary>
    private static string Placeholders(string text) =>
        string.Concat(Regex.Matches(text, @"\{[^}]*\}").Select(match => match.Value).Order(StringComparer.Ordinal));

    private void CheckTexts()
    {
        Unique(texts.Select(row => row["Key"]));
        foreach (var row in texts)
        {
            Filled(row);
            Require(row["German"], Placeholders(row["German"]) == Placeholders(row["English"]), "has other braces than the English");
            foreach (var (language, word) in RetiredWords)
            {
                // The English pattern takes whole words. The German one is bound at the start
                // alone, so it also finds endings and compounds, such as "Inseln".
                var found = word.Match(row[language]);
                Require(row[language], !found.Success, $"says \"{found.Value}\", where the other texts name that thing otherwise");
            }
        }
    }

    /// <summary>A battle table, or one of the design data.</summary>
    private List<ContentRow> Table(string name)
    {
        if (!tables.TryGetValue(name, out var rows))
        {
            // A name that is an array in the design data wins, and any other is read as a sheet
            // from Tables. Design rows take their id into the place, so that a fault can be found
            // without counting.
            tables[name] = rows = design[name] is JArray list
                ? [.. list.Cast<JObject>().Select(row => ContentRow.OfJson($"GameData.json, {name} row {row["id"]}", row))]
                : ContentRow.OfSheet($"Tables/{name}");
        }

        return rows;
    }

    private IEnumerable<ContentCell> Column(string table, string column) => Table(table).Select(row => row[column]);

    private bool Has(string table, string column, string value)
    {
        if (!columns.TryGetValue((table, column), out var values))
            columns[(table, column)] = values = [.. Column(table, column).Select(cell => cell.Value)];
        return values.Contains(value);
    }

    /// <summary>
    /// The one place where a cell becomes a fault: place, quoted value, then the given words. These
    /// must therefore read on from the value, as in "x" is no term.
    /// </summary>
    private void Require(ContentCell cell, bool holds, string otherwise)
    {
        if (!holds)
            faults.Add($"{cell.Place}: \"{cell.Value}\" {otherwise}");
    }

    private void Refer(string table, string column, params IEnumerable<ContentCell> cells)
    {
        // Empty cells are not skipped here. Callers whose column may be blank have to filter
        // first, as Given does.
        foreach (var cell in cells)
            Require(cell, Has(table, column, cell), $"is no {column} in {table}");
    }

    private void Term(params IEnumerable<ContentCell> cells)
    {
        foreach (var cell in cells)
            Require(cell, terms.Contains(cell), "is no term");
    }

    private void FileIn(string folder, params IEnumerable<ContentCell> cells)
    {
        foreach (var cell in cells)
            Require(cell, files.Contains($"{folder}/{cell.Value}"), $"is no file in {folder}");
    }

    private void Unique(IEnumerable<ContentCell> cells)
    {
        HashSet<string> seen = [];
        // Add is false from the second time on, so the first cell with a value passes and the
        // later ones are reported.
        foreach (var cell in cells)
            Require(cell, seen.Add(cell), "stands twice");
    }

    /// <summary>The tables' reader moves later cells left into an empty one.</summary>
    private void Filled(ContentRow row)
    {
        foreach (var cell in row.Cells)
            Require(cell, cell.Value != "", "is empty");
    }
}
