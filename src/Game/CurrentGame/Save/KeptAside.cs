using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace CurrentGame.Save;

/// <summary>
/// Whatever the game takes out of a save, resets or replaces, it first writes here whole, a file per event, in the folder "kept"
/// of the data folder. Each file says when, what and why, so that support can give it back. The folder holds the newest
/// <see cref="MostFiles"/> events and at most <see cref="MostBytes"/> bytes; older files go first.
/// </summary>
public static class KeptAside
{
    public const string FolderName = "kept";
    public const int MostFiles = 40;
    public const long MostBytes = 256L << 20;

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
    /// <returns>The path of the file, or null when it could not be written, which is logged too.</returns>
    public static string? Keep(string what, string reason, string record)
    {
        var name = FileName(what, record);
        var path = Path.Combine(Folder, name);
        try
        {
            Directory.CreateDirectory(Folder);
            if (!File.Exists(path))
            {
                var temporary = path + ".new";
                File.WriteAllText(temporary, Document(what, reason, record));
                File.Move(temporary, path, overwrite: true);
                Prune(name);
            }

            Log.Error($"{reason} What the save held is kept whole in {path}.");
            Untold.Enqueue(Path.Combine(FolderName, name));
            return path;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{reason} What the save held could not be kept in {Folder}: {exception.Message}");
            return null;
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
    private static string FileName(string what, string record)
    {
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(record)))[..10];
        var safe = new string([.. what.Select(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_' ? letter : '-')]);
        var stamp = Clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        return Existing(hash) ?? $"{stamp}-{safe[..Math.Min(safe.Length, 60)]}-{hash}.json";
    }

    private static string? Existing(string hash) =>
        Directory.Exists(Folder) ? Directory.EnumerateFiles(Folder, $"*-{hash}.json").Select(Path.GetFileName).FirstOrDefault() : null;

    /// <summary>A record of JSON stands in the file as JSON, and a small one laid out to be read; anything else as its text.</summary>
    private static string Document(string what, string reason, string record)
    {
        var writer = new StringWriter(CultureInfo.InvariantCulture);
        using (var json = new JsonTextWriter(writer) { Formatting = Formatting.Indented })
        {
            json.WriteStartObject();
            json.WritePropertyName("what");
            json.WriteValue(what);
            json.WritePropertyName("why");
            json.WriteValue(reason);
            json.WritePropertyName("keptAt");
            json.WriteValue(Clock.UtcNow.ToString("O", CultureInfo.InvariantCulture));
            json.WritePropertyName("record");
            if (record.Length > LaidOutSize && IsJson(record))
                json.WriteRawValue(record);
            else if (record.Length <= LaidOutSize && Parsed(record) is { } tree)
                tree.WriteTo(json);
            else
                json.WriteValue(record);
            json.WriteEndObject();
        }

        return writer.ToString();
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

    /// <summary>Lets the oldest files go while there are too many, or they take too much room; the newest stays whatever its size.</summary>
    private static void Prune(string newest)
    {
        var files = new DirectoryInfo(Folder).GetFiles("*.json").OrderByDescending(file => file.Name, StringComparer.Ordinal).ToList();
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
}
