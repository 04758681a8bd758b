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
        new SharedBackend(new ServiceOptions { DatabasePath = path, Rules = Templates.Online.OnlineTemplates.Rules }).Dispose();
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

    /// <summary>As though the back end had just dealt the team, with these totals, to every identity that it knows.</summary>
    public static void Deal(string id, int playerRank, int wins, int loses)
    {
        using var connection = new SqliteConnection($"Data Source={DataFolder.PathOf(BackendClient.DatabaseFile)};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(
            "INSERT OR REPLACE INTO deals SELECT owner, $1, $2, $3, $4, $5 FROM tokens", connection);
        object[] values = [id, playerRank, wins, loses, (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds];
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index + 1}", value);
        command.ExecuteNonQuery();
    }
}
