using System.Text.Json;
using System.Text.Json.Nodes;
using Backend;
using Microsoft.Data.Sqlite;

namespace GameTests.Online;

/// <summary>Teams of other players, with the records that many fights have given them, as the game's back end would hold them.</summary>
internal static class OtherPlayers
{
    /// <summary>No player can upload such a record, so it goes straight into the file, owned by nobody as a team from long ago.</summary>
    public static void Upload(string id, Counter team)
    {
        var path = DataFolder.PathOf(BackendClient.DatabaseFile);
        new SharedBackend(new ServiceOptions { DatabasePath = path }).Dispose();
        var body = JsonSerializer.SerializeToNode(team)!.AsObject();
        foreach (var (name, value) in body.ToList())
            body[name] = JsonNode.DeepEquals(value, Timestamps.ServerTime) ? Timestamps.Of(Clock.UtcNow) : value?.DeepClone();

        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand("INSERT OR REPLACE INTO documents (collection, id, body) VALUES ('battles', $1, $2)", connection);
        command.Parameters.AddWithValue("$1", id);
        command.Parameters.AddWithValue("$2", body.ToJsonString());
        command.ExecuteNonQuery();
    }
}
