using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace CurrentGame.Save;

/// <summary>
/// Whatever the game takes out of a save, resets or replaces, it first writes here whole, a file per event, in the folder "kept"
/// of the data folder. Each file says when, what and why, so that support can give it back. The folder holds the newest
/// <see cref="MostFiles"/> events and at most <see cref="MostBytes"/> bytes; older files go first.
/// </summary>
public static partial class KeptAside
{
    public const string FolderName = "kept";
    public const int MostFiles = 40;
    public const long MostBytes = 256L << 20;

    /// <summary>What the name of a record kept beside the save begins with, when the kept folder cannot be written.</summary>
    public const string BesidePrefix = "kept-";

    /// <summary>Up to this many characters, a record is laid out in lines for support to read.</summary>
    private const int LaidOutSize = 256 << 10;

    /// <summary>The names kept since the player was last told, for the next notice.</summary>
    private static readonly ConcurrentQueue<string> Untold = new();

    static KeptAside() => Runtime.OnReset(Untold.Clear);

    public static string Folder => DataFolder.PathOf(FolderName);

    /// <summary>Writes the record whole, logs why and remembers the file's name for the notice.</summary>
    /// <param name="what">What the record is, in a few words that can stand in a file name, such as "location-kingdom".</param>
    /// <param name="reason">Why the game did not keep it where it was.</param>
    /// <param name="record">The record as JSON, or any text that it was stored as.</param>
    /// <param name="readAsJson">The caller has read the record as JSON already, so a large one need not be read again to be kept as such.</param>
    /// <returns>The path of the file, or null when it could not be written, which is logged too.</returns>
    public static string? Keep(string what, string reason, string record, bool readAsJson = false)
    {
        try
        {
            var name = FileName(what, record);
            var path = Path.Combine(Folder, name);
            Directory.CreateDirectory(Folder);
            if (!File.Exists(path))
            {
                Write(path, what, reason, record, readAsJson);
                Prune(name);
            }

            Log.Error($"{reason} What the save held is kept whole in {path}.");
            Untold.Enqueue(Path.Combine(FolderName, name));
            return path;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return KeepBeside(what, reason, record, readAsJson, $"{Folder} cannot take it ({exception.Message})");
        }
    }

    /// <summary>
    /// Where the kept folder cannot be written, as when a file or a locked folder stands in its place, the record goes beside
    /// the save, where the game writes anyway: the save is about to be written without it. A few such files at most.
    /// </summary>
    private static string? KeepBeside(string what, string reason, string record, bool readAsJson, string why)
    {
        try
        {
            var name = BesidePrefix + FileName(what, record, existing: false);
            var path = DataFolder.PathOf(name);
            var others = Directory.GetFiles(DataFolder.Path, BesidePrefix + "*.json").Length;
            if (!File.Exists(path))
            {
                if (others >= MostFiles)
                    throw new IOException($"it holds {others} kept records already");
                Write(path, what, reason, record, readAsJson);
            }

            Log.Error($"{reason} The kept folder {why}, so what the save held is kept whole in {path}.");
            Untold.Enqueue(name);
            return path;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{reason} What the save held could not be kept: the kept folder {why}, and the data folder too ({exception.Message}).");
            return null;
        }
    }

    private static void Write(string path, string what, string reason, string record, bool readAsJson)
    {
        var temporary = path + ".new";
        try
        {
            using (var file = new StreamWriter(temporary, append: false))
                WriteDocument(file, what, reason, record, readAsJson);
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    /// <summary>The files kept since the player was last told, oldest first; each is told once.</summary>
    public static IReadOnlyList<string> TakeUntold()
    {
        List<string> names = [];
        while (Untold.TryDequeue(out var name))
        {
            if (!names.Contains(name))
                names.Add(name);
        }

        return names;
    }

    /// <summary>The time first, so that the folder lists the events in order; a short hash, so that one record is kept once.</summary>
    private static string FileName(string what, string record, bool existing = true)
    {
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(record)))[..10];
        var safe = new string([.. what.Select(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_' ? letter : '-')]);
        var stamp = Clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        return (existing ? Existing(hash) : null) ?? $"{stamp}-{safe[..Math.Min(safe.Length, 60)]}-{hash}.json";
    }

    private static string? Existing(string hash) =>
        Directory.Exists(Folder) ? Directory.EnumerateFiles(Folder, $"*-{hash}.json").Select(Path.GetFileName).FirstOrDefault(name => KeptName().IsMatch(name!)) : null;

    /// <summary>A record of JSON stands in the file as JSON, and a small one laid out to be read; anything else as its text.</summary>
    private static void WriteDocument(TextWriter writer, string what, string reason, string record, bool readAsJson)
    {
        using (var json = new JsonTextWriter(writer) { Formatting = Formatting.Indented, CloseOutput = false })
        {
            json.WriteStartObject();
            json.WritePropertyName("what");
            json.WriteValue(what);
            json.WritePropertyName("why");
            json.WriteValue(reason);
            json.WritePropertyName("keptAt");
            json.WriteValue(Clock.UtcNow.ToString("O", CultureInfo.InvariantCulture));
            json.WritePropertyName("record");
            if (record.Length > LaidOutSize && (readAsJson || IsJson(record)))
                json.WriteRawValue(record);
            else if (record.Length <= LaidOutSize && Parsed(record) is { } tree)
                tree.WriteTo(json);
            else
                json.WriteValue(record);
            json.WriteEndObject();
        }
    }

    /// <summary>Checks the text without building it, as a large record would take long to lay out again.</summary>
    private static bool IsJson(string record)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(record)) { DateParseHandling = DateParseHandling.None, MaxDepth = null };
            while (reader.Read())
            {
            }

            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static JToken? Parsed(string record)
    {
        try
        {
            return JToken.Parse(record);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Lets the oldest files go while there are too many, or they take too much room; the newest stays whatever its size. Only
    /// files that this class named are counted or let go: the folder may be a link to a place where the player keeps files of
    /// their own. The record is kept already, so a file that cannot go is only noted.
    /// </summary>
    private static void Prune(string newest)
    {
        try
        {
            var files = new DirectoryInfo(Folder).GetFiles("*.json").Where(file => KeptName().IsMatch(file.Name))
                .OrderByDescending(file => file.Name, StringComparer.Ordinal).ToList();
            long bytes = 0;
            foreach (var (file, index) in files.Select((file, index) => (file, index)))
            {
                bytes += file.Length;
                if (file.Name == newest || (index < MostFiles && bytes <= MostBytes))
                    continue;
                file.Delete();
                Log.Warning($"{file.FullName} was let go: the kept records are held to {MostFiles} files and {MostBytes >> 20} MB.");
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The oldest kept records in {Folder} could not be let go: {exception.Message}");
        }
    }

    /// <summary>The names that <see cref="FileName"/> gives: the time, what the record is, and the hash.</summary>
    [GeneratedRegex(@"^\d{8}-\d{6}-[A-Za-z0-9_-]*-[0-9a-f]{10}\.json$")]
    private static partial Regex KeptName();
}
