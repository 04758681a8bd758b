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
internal sealed class PreferenceFile(string path, PreferenceCheck? check = null)
{
    /// <summary>Far above any real save; a larger file is refused before it is read.</summary>
    public const long LargestFile = 64 << 20;

    private const int ChecksumLength = SHA256.HashSizeInBytes * 2;

    // Only a file that this run has loaded or written may become the previous version, so that one bad file can never push
    // the last good one out.
    private bool mainIsTrusted;

    public string Path => path;

    /// <summary>A newer version of the game owns the folder's save: this run leaves every file as it is and writes nothing.</summary>
    public bool IsReadOnly { get; private set; }

    private string PreviousPath => path + ".previous";

    private string TemporaryPath => path + ".new";

    public ImmutableDictionary<string, object> Load()
    {
        if (TryLoad(path, "the previous version is loaded instead") is { } main)
        {
            mainIsTrusted = true;
            return main;
        }

        return TryLoad(PreviousPath, IsReadOnly ? "this version starts afresh" : "the game starts afresh")
            ?? ImmutableDictionary<string, object>.Empty;
    }

    public void Write(ImmutableDictionary<string, object> values)
    {
        if (IsReadOnly)
            return;

        var body = Encoding.UTF8.GetBytes("\n" + JsonConvert.SerializeObject(values, Formatting.Indented));
        try
        {
            using var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write);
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

    private ImmutableDictionary<string, object>? TryLoad(string file, string consequence)
    {
        if (!File.Exists(file))
            return null;

        try
        {
            var values = Parse(file);
            check?.Invoke(values);
            return values;
        }
        catch (NewerVersionException newer)
        {
            IsReadOnly = true;
            Log.Error($"{file} was saved by a newer version of the game ({newer.Message}). It is left as it is, and {consequence}.");
            StorageNotices.Post(StorageNotice.NewerSaveKept);
            return null;
        }
        catch (Exception exception)
        {
            // Whatever the reading stumbles over, the file counts as damaged: nothing in it may stop the game from starting.
            var aside = IsReadOnly ? "left as it is" : DataFolder.SetAside(file);
            Log.Error($"{file} is unreadable ({exception.Message}). It is {aside}, and {consequence}.");
            StorageNotices.Post(StorageNotice.SaveSetAside);
            return null;
        }
    }

    private static ImmutableDictionary<string, object> Parse(string file)
    {
        using var stream = File.OpenRead(file);
        if (stream.Length > LargestFile)
            throw new InvalidDataException($"it holds {stream.Length} bytes, more than a save ever needs");

        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        if (bytes.Length < ChecksumLength || !bytes.AsSpan(0, ChecksumLength).SequenceEqual(Checksum(bytes.AsSpan(ChecksumLength))))
            throw new InvalidDataException("its checksum does not match");

        var text = new StringReader(Encoding.UTF8.GetString(bytes, ChecksumLength, bytes.Length - ChecksumLength));
        using var reader = new JsonTextReader(text) { DateParseHandling = DateParseHandling.None };
        return JObject.Load(reader).Properties().ToImmutableDictionary(entry => entry.Name, entry => ValueOf(entry.Value));
    }

    private static object ValueOf(JToken value) => value.Type switch
    {
        JTokenType.Integer when value.Value<long>() is >= int.MinValue and <= int.MaxValue => value.Value<int>(),
        JTokenType.Integer => throw new InvalidDataException($"\"{value.Path}\" is a number larger than 32 bits"),
        _ => value.ToString(),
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
            // Nothing more to do: it is overwritten by the next write that gets this far.
        }
    }
}
