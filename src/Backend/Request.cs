using System.Globalization;

namespace Backend;

/// <summary>One call of the back end.</summary>
/// <param name="Target">The function's name and its query, as they follow the base address.</param>
public sealed record Request(HttpMethod Method, string Target, string Body = "")
{
    public const int MaxBodyBytes = 4 * 1024 * 1024;

    /// <summary>The most that a request without a token may send: a sign-in's name and secret, with room to spare.</summary>
    public const int MaxSignInBytes = 4 * 1024;
    public const string TokenHeader = "X-Account-Token";
    public const string DeveloperKeyHeader = "X-Developer-Key";

    public string Token { get; init; } = "";

    public string DeveloperKey { get; init; } = "";

    /// <summary>Where the request came from, as the host sees it: the limits on new accounts are counted by it.</summary>
    public string Origin { get; init; } = "";

    /// <summary>Changes what is stored, and so needs an identity.</summary>
    public bool Writes => Method == HttpMethod.Put || Method == HttpMethod.Patch || Method == HttpMethod.Delete
        || (Method == HttpMethod.Get && Target.StartsWith("updateData?", StringComparison.Ordinal));

    /// <summary>Is answered for an identity: a write, or a draw of opponents, which only the identity they were dealt to can credit.</summary>
    public bool NeedsIdentity => Writes
        || (Method == HttpMethod.Get && (Target.StartsWith("getData?", StringComparison.Ordinal) || Target.StartsWith("pveData?", StringComparison.Ordinal)));

    public static Request Get(string function, params (string Key, object? Value)[] query) => new(HttpMethod.Get, TargetOf(function, query));

    /// <summary>A call on one document. The id travels as a query value, so that no character of it can mean anything.</summary>
    public static Request ForDocument(HttpMethod method, string collection, string id, string body = "") =>
        new(method, TargetOf("document", [("collection", collection), ("id", id)]), body);

    /// <summary>Leaves out the credentials and the body, so that a request can be logged.</summary>
    public override string ToString() => $"{Method} {Target}";

    private static string TargetOf(string function, (string Key, object? Value)[] query) => function + "?" + string.Join(
        '&', query.Select(pair => $"{pair.Key}={Uri.EscapeDataString(Convert.ToString(pair.Value, CultureInfo.InvariantCulture) ?? "")}"));
}
