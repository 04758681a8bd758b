using System.Net;
using System.Text.Json.Nodes;

namespace Backend;

/// <summary>JSON documents by collection and id, each with the identity that owns it. The last write wins.</summary>
internal sealed class Documents(Database database)
{
    public const string GuestAccount = "GUEST";

    /// <summary>Only inside a write. Replacing the row moves it to the end, which is what makes the newest save the last.</summary>
    public void Set(Collection collection, string id, JsonObject document, string? owner) => database.Execute(
        "INSERT OR REPLACE INTO documents (collection, id, body, owner) VALUES ($1, $2, $3, $4)",
        collection.Name, id, document.ToJsonString(), owner);

    /// <summary>The owner (null for a document from before owners, or one that nobody owns) and the size; null when there is none.</summary>
    public (string? Owner, long Bytes)? About(Collection collection, string id) =>
        database.Rows("SELECT owner, length(CAST(body AS BLOB)) FROM documents WHERE collection = $1 AND id = $2", collection.Name, id) is [var row]
            ? (row[0], long.Parse(row[1]!, System.Globalization.CultureInfo.InvariantCulture))
            : null;

    public long BytesOf(string owner) =>
        long.Parse(database.Rows("SELECT CAST(total(length(CAST(body AS BLOB))) AS INTEGER) FROM documents WHERE owner = $1", owner)[0][0]!,
            System.Globalization.CultureInfo.InvariantCulture);

    public JsonObject Get(Collection collection, string id) => Find(collection, "AND id = $2", id) is [var found]
        ? found.Body
        : throw new RefusalException("There is no such document.", HttpStatusCode.NotFound);

    /// <summary>One object, with each document under its id.</summary>
    public JsonObject List(Collection collection) => new(Find(collection, "").Select(row => KeyValuePair.Create(row.Id, (JsonNode?)row.Body)));

    public void Delete(Collection collection, string id) =>
        database.Execute("DELETE FROM documents WHERE collection = $1 AND id = $2", collection.Name, id);

    /// <summary>A team keeps its uploader's rank until those who fight it have given it one of its own.</summary>
    public List<(string Id, JsonObject Body)> BattlesAt(string patch, string stage, int rank) => Find(
        Collection.Battles,
        """
        AND body ->> 'PatchID' = $2 AND body ->> 'BattleName' = $3
        AND iif(body ->> 'Rang' = -1, body ->> 'CurRang', body ->> 'Rang') = $4 ORDER BY rowid
        """,
        patch, stage, rank);

    public List<(string Id, JsonObject Body)> BestBattles(string patch, int count) => Find(
        Collection.Battles,
        "AND body ->> 'PatchID' = $2 ORDER BY body ->> 'Rating' DESC, (body ->> 'Wins') - (body ->> 'Loses') DESC, rowid DESC LIMIT $3",
        patch, count);

    /// <summary>Only the teams that the owner uploaded are marked.</summary>
    public void CloseRun(string runId, int result, string lastGate, int win, string owner) => database.Execute(
        """
        UPDATE documents SET body = json_set(body, '$.RunResult', $3, '$.GateEnd', $4, '$.WinRun', $5)
        WHERE collection = $1 AND body ->> 'RunID' = $2 AND owner = $6
        """,
        Collection.Battles.Name, runId, result, lastGate, win, owner);

    /// <summary>Every write replaces its row, so the highest row number is the latest. A save that someone else owns is not the account's.</summary>
    public JsonObject? NewestSave(string accountId) =>
        accountId != GuestAccount && Find(
            Collection.Saves, "AND body ->> 'GoogleID' = $2 AND (owner IS NULL OR owner = $2) ORDER BY rowid DESC LIMIT 1", accountId) is [var save]
            ? save.Body
            : null;

    private List<(string Id, JsonObject Body)> Find(Collection collection, string clauses, params object[] values) =>
        database.Rows($"SELECT id, body FROM documents WHERE collection = $1 {clauses}", [collection.Name, .. values])
            .ConvertAll(row => (row[0]!, JsonNode.Parse(row[1]!)!.AsObject()));
}
