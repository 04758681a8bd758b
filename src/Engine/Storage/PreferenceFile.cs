using System.Collections.Immutable;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Storage;

/// <summary>
/// The preferences on disk: a line with a checksum, then a JSON object. A write replaces the file atomically and keeps the
/// version before it, so there is a whole file to load wherever a write is cut short.
/// </summary>
internal sealed partial class PreferenceFile(string path, PreferenceCheck? check = null)
{
    /// <summary>Far above any real save; a larger file is refused before it is read, and never written.</summary>
    public const long LargestFile = 64 << 20;

    private const int ChecksumLength = SHA256.HashSizeInBytes * 2;

    /// <summary>A folder being deleted file by file can take what a write stands on more than once before it is gone.</summary>
    private const int WriteAttempts = 4;

    // Only a file that this run has loaded or written may become the previous version, so that one bad file can never push
    // the last good one out.
    private bool mainIsTrusted;

    // The previous version, when that is what this run loaded and it has written nothing yet.
    private bool loadedPrevious;

    public string Path => path;

    /// <summary>
    /// A newer version of the game owns the folder's save, or the save could not be read just now: this run leaves every file
    /// as it is and writes nothing.
    /// </summary>
    public bool IsReadOnly { get; private set; }

    private string PreviousPath => path + ".previous";

    private string TemporaryPath => path + ".new";

    public ImmutableDictionary<string, object> Load()
    {
        var main = TryLoad(path, Exists(PreviousPath) ? "the previous version is loaded instead" : "there is no previous version, so the game starts afresh");
        if (main is { Kind: Outcome.Loaded })
        {
            mainIsTrusted = true;
            KeepPreviousAFile();
            return main.Values;
        }

        var previous = TryLoad(PreviousPath, IsReadOnly ? "this version starts afresh" : "the game starts afresh");
        if (previous is { Kind: Outcome.Loaded })
        {
            loadedPrevious = true;
            if (main is { Kind: Outcome.HoldsNothing })
                SetAsideEmpty(main.Reason);
            return previous.Values;
        }

        // No older file holds more: what there is loads, but is replaced by the first write instead of being kept.
        return main is { Kind: Outcome.HoldsNothing } ? main.Values
            : previous is { Kind: Outcome.HoldsNothing } ? previous.Values
            : ImmutableDictionary<string, object>.Empty;
    }

    /// <summary>The save that this run loaded or wrote is no longer on disk, so that nothing of the player's is kept there now.</summary>
    public bool IsGone => !IsReadOnly && (mainIsTrusted ? !Exists(path) : loadedPrevious && !Exists(PreviousPath) && !Exists(path));

    /// <returns>What had to be made again first because it went away while the game ran, or null.</returns>
    public Remade? Write(ImmutableDictionary<string, object> values)
    {
        if (IsReadOnly)
            return null;

        var body = Encoding.UTF8.GetBytes("\n" + JsonConvert.SerializeObject(values, Formatting.Indented));
        if (ChecksumLength + body.LongLength > LargestFile)
            throw new TooLargeToSaveException($"the save would take {ChecksumLength + body.LongLength} bytes, more than it may");

        var remade = FolderRemade() ?? SaveRemade();
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                WriteBody(body);
                return remade;
            }
            catch (IOException exception) when (exception is FileNotFoundException or DirectoryNotFoundException && attempt < WriteAttempts)
            {
                // What the write stood on went while it was being written: the folder, or the save that it replaces.
                remade = FolderRemade() ?? SaveRemade() ?? remade;
            }
        }
    }

    private static Remade? FolderRemade() => DataFolder.MakeSureItStands() is { } done ? new Remade(StorageNotice.FolderMadeAgain, done) : null;

    private Remade? SaveRemade() => IsGone ? new Remade(StorageNotice.SaveWrittenAgain, $"{path} was gone while the game ran; it is written again.") : null;

    private void WriteBody(byte[] body)
    {
        // Whatever stands under the temporary name is a leftover of the game's own; creating the file anew, never opening one
        // that is there, cannot wait on a pipe.
        TryDelete(TemporaryPath);
        try
        {
            using var stream = new FileStream(TemporaryPath, FileMode.CreateNew, FileAccess.Write);
            stream.Write(Checksum(body));
            stream.Write(body);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception exception) when (DataFolder.IsDiskTrouble(exception))
        {
            // A half-written file helps nobody and takes the room that the next attempt needs.
            TryDelete(TemporaryPath);
            throw;
        }

        if (mainIsTrusted && File.Exists(path))
            File.Replace(TemporaryPath, path, PreviousPath);
        else
            File.Move(TemporaryPath, path, overwrite: true);
        mainIsTrusted = true;
        FolderSync.Flush(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
    }

    private static ImmutableDictionary<string, object> Parse(FileStream stream, string file)
    {
        if (stream.Length > LargestFile)
            throw new InvalidDataException($"it holds {stream.Length} bytes, more than a save ever needs");
        if (stream.Length == 0)
            throw new InvalidDataException("it is empty");

        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        if (bytes.Length < ChecksumLength || !bytes.AsSpan(0, ChecksumLength).SequenceEqual(Checksum(bytes.AsSpan(ChecksumLength))))
            throw new InvalidDataException("its checksum does not match");

        var text = Encoding.UTF8.GetString(bytes, ChecksumLength, bytes.Length - ChecksumLength);
        return WithRepeats(FlatObject.Read(text) ?? ReadAnyJson(text));
    }

    /// <summary>Reads whatever JSON object stands in the file; the store's own form is read more quickly by <see cref="FlatObject"/>.</summary>
    internal static Dictionary<string, List<object>> ReadAnyJson(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
            throw new InvalidDataException("it holds no JSON object");
        var seen = new Dictionary<string, List<object>>();
        while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
        {
            var name = (string)reader.Value!;
            if (!reader.Read())
                throw new InvalidDataException("it ends in the middle");
            var value = ValueOf(JToken.ReadFrom(reader));
            if (!seen.TryGetValue(name, out var values))
                seen[name] = values = [];
            values.Add(value);
        }

        if (reader.TokenType != JsonToken.EndObject)
            throw new InvalidDataException("it ends in the middle of its JSON object");
        return seen;
    }

    /// <summary>
    /// The store never writes a key twice. Where one is there more than once, the value with more in it stays under the key, as
    /// the one the player would want, and the others come along under names marked by <see cref="PreferenceRepeats.Mark"/>, for the check to
    /// keep aside.
    /// </summary>
    private static ImmutableDictionary<string, object> WithRepeats(Dictionary<string, List<object>> seen)
    {
        var result = ImmutableDictionary.CreateBuilder<string, object>();
        foreach (var (name, values) in seen)
        {
            var kept = values.Aggregate((best, next) => Weight(next) >= Weight(best) ? next : best);
            result[name] = kept;
            var number = 0;
            foreach (var other in values.Where(value => !ReferenceEquals(value, kept)))
                result[$"{name}{PreferenceRepeats.Mark}{++number}"] = other;
        }

        return result.ToImmutable();
    }

    private static long Weight(object value) => value switch
    {
        string text => text.Length,
        int number => number,
        _ => 0,
    };

    /// <summary>
    /// Whole numbers of 32 bits and texts are what the store writes. Anything else, a larger number too, was put there by
    /// someone else, and is carried on as its compact text, so that it cannot grow on each write: it costs only its own key,
    /// whose reader finds no number there and takes its fallback.
    /// </summary>
    private static object ValueOf(JToken value) => value.Type switch
    {
        JTokenType.Integer when value is JValue { Value: not System.Numerics.BigInteger } && value.Value<long>() is >= int.MinValue and <= int.MaxValue
            => value.Value<int>(),
        JTokenType.String => value.Value<string>()!,
        JTokenType.Null => "",
        _ => value.ToString(Formatting.None),
    };

    private static byte[] Checksum(ReadOnlySpan<byte> body) => Encoding.ASCII.GetBytes(Convert.ToHexStringLower(SHA256.HashData(body)));

    /// <summary>The failed write is reported by its caller; a leftover that cannot go now is replaced by the next write.</summary>
    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception exception) when (DataFolder.IsDiskTrouble(exception))
        {
            // Nothing more to do: the write that needs the name fails, is reported and tried again.
        }
    }
}

/// <summary>What a write had to make again, and the line for the log that says so.</summary>
internal sealed record Remade(StorageNotice Notice, string Message);
