using System.Text.Json.Nodes;

namespace Backend;

/// <summary>Moments as documents hold them.</summary>
public static class Timestamps
{
    /// <summary>Stands for the moment at which the back end stores the document.</summary>
    public static JsonObject ServerTime => new() { ["_serverTime"] = true };

    public static JsonObject Of(DateTime utc)
    {
        var (seconds, ticks) = Math.DivRem((utc - DateTime.UnixEpoch).Ticks, TimeSpan.TicksPerSecond);
        return new JsonObject { ["_seconds"] = seconds, ["_nanoseconds"] = ticks * TimeSpan.NanosecondsPerTick };
    }

    internal static bool IsMarker(JsonNode? node) => JsonNode.DeepEquals(node, ServerTime);

    internal static bool IsMoment(JsonNode? node) =>
        node is JsonObject { Count: 2 } moment && Json.Is<long>(moment["_seconds"]) && Json.Is<long>(moment["_nanoseconds"]);
}
