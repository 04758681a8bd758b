using System.Net;
using System.Text.Json.Nodes;

namespace Backend;

/// <summary>JSON documents by collection and id, each with the identity that owns it. The last write wins.</summary>
internal sealed class Documents(Database database)
{
    public const string GuestAccount = "GUEST";

    private readonly Dialect sql = database.Dialect;

    /// <summary>Only inside a write. Replacing the row moves it to the end, which is what makes the newest save the last.</summary>
    /// <param name="origin">The address that uploaded a team, whose share of each slot is limited.</param>
    public void Set(Collection collection, string id, JsonObject document, string? owner, string? origin = null) => database.Execute(
        sql.Replace("documents", ["collection", "id"], ["body", "owner", "origin"]),
        collection.Name, id, document.ToJsonString(), owner, origin);

    /// <summary>Only inside a write. Keeps the document's place, owner and origin.</summary>
    public void Update(Collection collection, string id, JsonObject document) => database.Execute(
        "UPDATE documents SET body = $3 WHERE collection = $1 AND id = $2", collection.Name, id, document.ToJsonString());

    /// <summary>Only inside a write, which it lets change the team.</summary>
    public (string? Owner, JsonObject Body) Team(string id) =>
        database.Rows($"SELECT owner, body FROM documents WHERE collection = $1 AND id = $2{sql.ForUpdate}", Collection.Battles.Name, id) is [var row]
            ? (row[0], JsonNode.Parse(row[1]!)!.AsObject())
            : throw new RefusalException("There is no such document.", HttpStatusCode.NotFound);

    /// <summary>The owner (null for a document from before owners, or one that nobody owns) and the size; null when there is none.</summary>
    /// <remarks>Only inside a write, which it lets change the document.</remarks>
    public (string? Owner, long Bytes)? About(Collection collection, string id) =>
        database.Rows($"SELECT owner, {sql.Bytes} FROM documents WHERE collection = $1 AND id = $2{sql.ForUpdate}", collection.Name, id) is [var row]
            ? (row[0], long.Parse(row[1]!, System.Globalization.CultureInfo.InvariantCulture))
            : null;

    public long BytesOf(string owner) =>
        long.Parse(database.Rows($"SELECT coalesce(sum({sql.Bytes}), 0) FROM documents WHERE owner = $1", owner)[0][0]!,
            System.Globalization.CultureInfo.InvariantCulture);

    public JsonObject Get(Collection collection, string id) => Find(collection, "AND id = $2", id) is [var found]
        ? found.Body
        : throw new RefusalException("There is no such document.", HttpStatusCode.NotFound);

    /// <summary>One object, with each document under its id.</summary>
    public JsonObject List(Collection collection) => new(Find(collection, "").Select(row => KeyValuePair.Create(row.Id, (JsonNode?)row.Body)));

    public void Delete(Collection collection, string id) =>
        database.Execute("DELETE FROM documents WHERE collection = $1 AND id = $2", collection.Name, id);

    /// <summary>
    /// Up to <paramref name="count"/> teams of a slot, from the random point <paramref name="from"/> on and round again from the
    /// start: what this reads does not grow with the slot. A team keeps its uploader's rank until those who fight it give it one.
    /// </summary>
    public List<(string Id, JsonObject Body)> Pick(string patch, string stage, int rank, double from, int count)
    {
        var slot = $"""
            AND {sql.Text("PatchID")} = $2 AND {sql.Text("BattleName")} = $3
            AND {sql.If($"{sql.Number("Rang")} = -1", sql.Number("CurRang"), sql.Number("Rang"))} = $4
            """;
        var place = $"coalesce({sql.Number("Rando")}, 0)";
        var picked = Find(Collection.Battles, $"{slot} AND {place} >= CAST($5 AS NUMERIC) ORDER BY {place} LIMIT $6", patch, stage, rank, from, count);
        if (picked.Count < count)
            picked.AddRange(Find(Collection.Battles, $"{slot} AND {place} < CAST($5 AS NUMERIC) ORDER BY {place} LIMIT $6", patch, stage, rank, from, count - picked.Count));
        return picked;
    }

    /// <summary>Only inside a write. Removes all but the newest few teams that one uploader, or one address, keeps in a slot.</summary>
    public void KeepNewest(string column, string? uploader, JsonObject team, int kept)
    {
        if (uploader == null || kept <= 0)
            return;
        database.Execute(
            $"""
            DELETE FROM documents WHERE (collection, id) IN (
                SELECT collection, id FROM documents WHERE collection = $1 AND {column} = $2
                AND {sql.Text("PatchID")} = $3 AND {sql.Text("BattleName")} = $4 AND {sql.Number("CurRang")} = $5
                ORDER BY {sql.Newest} DESC {sql.NoLimit} OFFSET $6)
            """,
            Collection.Battles.Name, uploader, team.Field<string>("PatchID"), team.Field<string>("BattleName"), team.Field<int>("CurRang"), kept);
    }

    public List<(string Id, JsonObject Body)> BestBattles(string patch, int count) => Find(
        Collection.Battles,
        $"""
        AND {sql.Text("PatchID")} = $2
        ORDER BY {sql.Number("Rating")} DESC, {sql.Balance} DESC, {sql.Newest} DESC LIMIT $3
        """,
        patch, count);

    /// <summary>Only inside a write. Only the teams that the owner uploaded are marked.</summary>
    public void CloseRun(string runId, int result, string lastGate, int win, string owner)
    {
        foreach (var (id, team) in Find(Collection.Battles, $"AND {sql.Text("RunID")} = $2 AND owner = $3{sql.ForUpdate}", runId, owner))
        {
            (team["RunResult"], team["GateEnd"], team["WinRun"]) = (result, lastGate, win);
            Update(Collection.Battles, id, team);
        }
    }

    /// <summary>Every write replaces its row, so the highest in the store's order is the latest. A save that someone else owns is not the account's.</summary>
    public JsonObject? NewestSave(string accountId) =>
        accountId != GuestAccount && Find(
            Collection.Saves, $"AND {sql.Text("GoogleID")} = $2 AND (owner IS NULL OR owner = $2) ORDER BY {sql.Newest} DESC LIMIT 1", accountId) is [var save]
            ? save.Body
            : null;

    private List<(string Id, JsonObject Body)> Find(Collection collection, string clauses, params object[] values) =>
        database.Rows($"SELECT id, body FROM documents WHERE collection = $1 {clauses}", [collection.Name, .. values])
            .ConvertAll(row => (row[0]!, JsonNode.Parse(row[1]!)!.AsObject()));
}
