using System.Net;
using System.Text.Json.Nodes;

namespace Backend;

/// <summary>JSON documents by collection and id, each with the identity that owns it. The last write wins.</summary>
internal sealed class Documents(Database database)
{
    public const string GuestAccount = "GUEST";

    /// <summary>What every player may read of a team.</summary>
    public static readonly string[] PublicFields =
    [
        "BattleName", "HeroArtefacts", "HeroKingdom", "HeroLevelPosition", "HeroPerks", "Loses", "Wins", "Rounds", "Mmr", "RunID",
        "PatchID", "ObstaclID", "Rang", "CurRang", "Rating", "Name", "Ava", "HeroSyn", "Timestamp", "LastUpdated", "MainCarry", "Rando",
    ];

    // A merge into an empty object drops the fields that the team lacks, or holds as null, as a copy of the set ones would.
    private static readonly string PublishedTeam =
        $"id, json_set(json_patch('{{}}', json_object({string.Join(", ", PublicFields.Select(name => $"'{name}', body -> '$.{name}'"))})), '$.battleRef', id)";

    /// <summary>Only inside a write. Replacing the row moves it to the end, which is what makes the newest save the last.</summary>
    /// <param name="origin">The address that uploaded a team, whose share of each slot is limited.</param>
    public void Set(Collection collection, string id, JsonObject document, string? owner, string? origin = null) => database.Execute(
        "INSERT OR REPLACE INTO documents (collection, id, body, owner, origin) VALUES ($1, $2, $3, $4, $5)",
        collection.Name, id, document.ToJsonString(), owner, origin);

    /// <summary>Only inside a write. Keeps the document's place, owner and origin.</summary>
    public void Update(Collection collection, string id, JsonObject document) => database.Execute(
        "UPDATE documents SET body = $3 WHERE collection = $1 AND id = $2", collection.Name, id, document.ToJsonString());

    public (string? Owner, JsonObject Body) Team(string id) =>
        database.Rows("SELECT owner, body FROM documents WHERE collection = $1 AND id = $2", Collection.Battles.Name, id) is [var row]
            ? (row[0], JsonNode.Parse(row[1]!)!.AsObject())
            : throw new RefusalException("There is no such document.", HttpStatusCode.NotFound);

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

    /// <summary>
    /// For each slot, the ids of up to <paramref name="count"/> of its teams, from its random point on and round again from the
    /// start: what this reads does not grow with the slots, and it reads no team's text unless a carry is asked for. All slots are
    /// read in one statement, which each reader parses once. A team keeps its uploader's rank until those who fight it give it one.
    /// </summary>
    public List<Candidate>[] Pick(string patch, IReadOnlyList<(string Stage, int Rank, double From)> slots, int count, string? carry = null)
    {
        // A limit given as a value would have SQLite plan the statement again at every run, so it is written into the text.
        var leads = carry == null ? "0" : "body ->> 'MainCarry' = $3";
        string Half(int slot, string side)
        {
            var (stage, rank, from) = (4 + (3 * slot), 5 + (3 * slot), 6 + (3 * slot));
            return $"""
                SELECT * FROM (SELECT {slot}, id, {leads} FROM documents WHERE collection = $1 AND body ->> 'PatchID' = $2
                AND body ->> 'BattleName' = ${stage} AND iif(body ->> 'Rang' = -1, body ->> 'CurRang', body ->> 'Rang') = ${rank}
                AND coalesce(body ->> 'Rando', 0) {side} ${from} ORDER BY coalesce(body ->> 'Rando', 0) LIMIT {count})
                """;
        }

        var sql = string.Join(" UNION ALL ", Enumerable.Range(0, slots.Count).SelectMany(slot => (string[])[Half(slot, ">="), Half(slot, "<")]));
        object[] values = [Collection.Battles.Name, patch, carry ?? "", .. slots.SelectMany(slot => (object[])[slot.Stage, slot.Rank, slot.From])];
        var picked = Enumerable.Range(0, slots.Count).Select(_ => new List<Candidate>()).ToArray();
        if (slots.Count == 0)
            return picked;
        // Each slot's rows come in order, from its point on first: the first few are its candidates.
        foreach (var row in database.Rows(sql, values))
        {
            if (picked[int.Parse(row[0]!, System.Globalization.CultureInfo.InvariantCulture)] is { } slot && slot.Count < count)
                slot.Add(new Candidate(row[1]!, row[2] == "1"));
        }

        return picked;
    }

    /// <summary>A team as other players see it, or null when there is none.</summary>
    public Drawn? Published(string id) =>
        Teams("AND id = $2", id) is [var team] ? team : null;

    /// <summary>Only inside a write. Removes all but the newest few teams that one uploader, or one address, keeps in a slot.</summary>
    public void KeepNewest(string column, string? uploader, JsonObject team, int kept)
    {
        if (uploader == null || kept <= 0)
            return;
        database.Execute(
            $"""
            DELETE FROM documents WHERE rowid IN (
                SELECT rowid FROM documents WHERE collection = $1 AND {column} = $2
                AND body ->> 'PatchID' = $3 AND body ->> 'BattleName' = $4 AND body ->> 'CurRang' = $5
                ORDER BY rowid DESC LIMIT -1 OFFSET $6)
            """,
            Collection.Battles.Name, uploader, team.Field<string>("PatchID"), team.Field<string>("BattleName"), team.Field<int>("CurRang"), kept);
    }

    public List<Drawn> BestBattles(string patch, int count) => Teams(
        $"""
        AND body ->> 'PatchID' = $2 ORDER BY body ->> 'Rating' DESC, (body ->> 'Wins') - (body ->> 'Loses') DESC, rowid DESC LIMIT {count}
        """,
        patch);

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

    /// <summary>
    /// Teams as other players see them: SQLite copies their public fields from the stored text, so that a draw neither parses nor
    /// writes out a team. A save's id is for its player and for support, so it is never among these.
    /// </summary>
    private List<Drawn> Teams(string clauses, params object[] values) =>
        database.Rows($"SELECT {PublishedTeam}, body ->> 'Wins', body ->> 'Loses' FROM documents WHERE collection = $1 {clauses}", [Collection.Battles.Name, .. values])
            .ConvertAll(row => new Drawn(row[0]!, row[1]!, Whole(row[2]), Whole(row[3])));

    private static int Whole(string? text) =>
        int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var number) ? number : 0;

    private List<(string Id, JsonObject Body)> Find(Collection collection, string clauses, params object[] values) =>
        database.Rows($"SELECT id, body FROM documents WHERE collection = $1 {clauses}", [collection.Name, .. values])
            .ConvertAll(row => (row[0]!, JsonNode.Parse(row[1]!)!.AsObject()));
}
