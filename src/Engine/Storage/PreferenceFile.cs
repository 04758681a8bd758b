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
internal sealed class PreferenceFile(string path)
{
    private const int ChecksumLength = SHA256.HashSizeInBytes * 2;

    public string Path => path;

    private string PreviousPath => path + ".previous";

    private string TemporaryPath => path + ".new";

    public ImmutableDictionary<string, object> Load() =>
        TryLoad(path, "the previous version is loaded instead")
        ?? TryLoad(PreviousPath, "the game starts afresh")
        ?? ImmutableDictionary<string, object>.Empty;

    public void Write(ImmutableDictionary<string, object> values)
    {
        var body = Encoding.UTF8.GetBytes("\n" + JsonConvert.SerializeObject(values, Formatting.Indented));
        using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write))
        {
            stream.Write(Checksum(body));
            stream.Write(body);
            stream.Flush(flushToDisk: true);
        }

        if (File.Exists(path))
            File.Replace(TemporaryPath, path, PreviousPath);
        else
            File.Move(TemporaryPath, path);
    }

    private static ImmutableDictionary<string, object>? TryLoad(string file, string consequence)
    {
        if (!File.Exists(file))
            return null;

        try
        {
            return Parse(File.ReadAllBytes(file));
        }
        catch (Exception exception) when (exception is InvalidDataException or JsonException || DataFolder.IsDiskTrouble(exception))
        {
            Log.Error($"{file} is unreadable ({exception.Message}). It is set aside as {SetAside(file)}, and {consequence}.");
            return null;
        }
    }

    private static ImmutableDictionary<string, object> Parse(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < ChecksumLength || !bytes[..ChecksumLength].SequenceEqual(Checksum(bytes[ChecksumLength..])))
            throw new InvalidDataException("its checksum does not match");

        var text = new StringReader(Encoding.UTF8.GetString(bytes[ChecksumLength..]));
        using var reader = new JsonTextReader(text) { DateParseHandling = DateParseHandling.None };
        return JObject.Load(reader).Properties().ToImmutableDictionary(
            entry => entry.Name,
            entry => entry.Value.Type == JTokenType.Integer ? (object)(int)entry.Value : entry.Value.ToString());
    }

    private static byte[] Checksum(ReadOnlySpan<byte> body) => Encoding.ASCII.GetBytes(Convert.ToHexStringLower(SHA256.HashData(body)));

    private static string SetAside(string file)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{file}.unreadable-{number}").First(name => !File.Exists(name));
        File.Move(file, aside);
        return aside;
    }
}
