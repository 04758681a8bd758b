using System.Net;
using System.Text;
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

    private readonly Dialect sql = database.Dialect;

    /// <summary>Only inside a write. Replacing the row moves it to the end, which is what makes the newest save the last.</summary>
    /// <param name="origin">The address that uploaded a team, whose share of each slot is limited.</param>
    public void Set(Collection collection, string id, JsonObject document, string? owner, string? origin = null)
    {
        var body = document.ToJsonString();
        database.Execute(
            sql.Replace("documents", ["collection", "id"], ["body", "owner", "origin", "size"]), collection.Name, id, body, owner, origin, SizeOf(id, body));
    }

    /// <summary>Only inside a write. Keeps the document's place, owner and origin.</summary>
    public void Update(Collection collection, string id, JsonObject document)
    {
        var body = document.ToJsonString();
        database.Execute("UPDATE documents SET body = $3, size = $4 WHERE collection = $1 AND id = $2", collection.Name, id, body, SizeOf(id, body));
    }

    /// <summary>What a document takes with its id, as <see cref="Dialect.Bytes"/> measures it in the store.</summary>
    public static long SizeOf(string id, string body) => Encoding.UTF8.GetByteCount(body) + Encoding.UTF8.GetByteCount(id);

    /// <summary>Only inside a write, which it lets change the team.</summary>
    public (string? Owner, JsonObject Body) Team(string id) =>
        TeamOrNull(id) ?? throw new RefusalException("There is no such document.", HttpStatusCode.NotFound);

    /// <summary>The address that uploaded a team, or null.</summary>
    public string? OriginOf(string id) =>
        database.Rows("SELECT origin FROM documents WHERE collection = $1 AND id = $2", Collection.Battles.Name, id) is [[var origin]] ? origin : null;

    /// <summary>Only inside a write, which it lets change the team.</summary>
    public (string? Owner, JsonObject Body)? TeamOrNull(string id) =>
        database.Rows($"SELECT owner, body FROM documents WHERE collection = $1 AND id = $2{sql.ForUpdate}", Collection.Battles.Name, id) is [var row]
            ? (row[0], JsonNode.Parse(row[1]!)!.AsObject())
            : null;

    /// <summary>The owner (null for a document from before owners, or one that nobody owns) and the size; null when there is none.</summary>
    /// <remarks>Only inside a write, which it lets change the document.</remarks>
    public (string? Owner, long Bytes)? About(Collection collection, string id) =>
        database.Rows($"SELECT owner, coalesce(size, {sql.Bytes}) FROM documents WHERE collection = $1 AND id = $2{sql.ForUpdate}", collection.Name, id) is [var row]
            ? (row[0], long.Parse(row[1]!, System.Globalization.CultureInfo.InvariantCulture))
            : null;

    /// <summary>Read from the sizes that each write notes, without reading the documents: a player may keep many large ones.</summary>
    public long BytesOf(string owner) =>
        long.Parse(database.Rows("SELECT coalesce(sum(size), 0) FROM documents WHERE owner = $1", owner)[0][0]!,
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
    /// <param name="drawer">The identity whose own teams are left out.</param>
    public List<Candidate>[] Pick(
        string patch, IReadOnlyList<(string Stage, int Rank, double From)> slots, int count, string? carry = null, string? drawer = null)
    {
        // A limit given as a value would have SQLite plan the statement again at every run, so it is written into the text.
        var leads = carry == null ? "0" : $"CASE WHEN {sql.Text("MainCarry")} = $3 THEN 1 ELSE 0 END";
        var others = drawer == null ? "" : "AND coalesce(owner, '') <> $4";
        var place = $"coalesce({sql.Number("Rando")}, 0)";
        string Half(int slot, string side)
        {
            var (stage, rank, from) = (5 + (3 * slot), 6 + (3 * slot), 7 + (3 * slot));
            return $"""
                SELECT * FROM (SELECT {slot}, id, {leads} FROM documents WHERE collection = $1 AND {sql.Text("PatchID")} = $2
                AND {sql.Text("BattleName")} = ${stage} AND {sql.SlotRank} = ${rank} {others}
                AND {place} {side} CAST(${from} AS NUMERIC) ORDER BY {place} LIMIT {count}) AS slot{slot}{(side == "<" ? "below" : "above")}
                """;
        }

        var statement = string.Join(" UNION ALL ", Enumerable.Range(0, slots.Count).SelectMany(slot => (string[])[Half(slot, ">="), Half(slot, "<")]));
        object[] values = [Collection.Battles.Name, patch, carry ?? "", drawer ?? "", .. slots.SelectMany(slot => (object[])[slot.Stage, slot.Rank, slot.From])];
        var picked = Enumerable.Range(0, slots.Count).Select(_ => new List<Candidate>()).ToArray();
        if (slots.Count == 0)
            return picked;
        // Each slot's rows come in order, from its point on first: the first few are its candidates.
        foreach (var row in database.Rows(statement, values))
        {
            if (picked[int.Parse(row[0]!, System.Globalization.CultureInfo.InvariantCulture)] is { } slot && slot.Count < count)
                slot.Add(new Candidate(row[1]!, row[2] == "1"));
        }

        return picked;
    }

    /// <summary>A team as other players see it, or null when there is none.</summary>
    public Drawn? Published(string id) =>
        Teams("AND id = $2", id) is [var team] ? team : null;

    /// <summary>
    /// Only inside a write. Removes all but the newest few teams that one uploader, or one address, keeps in a slot: the slot of the
    /// rank that each fights at now. A team that has a rating, or that has been fought more than once, stays whoever uploads after it.
    /// </summary>
    public void KeepNewest(string column, string? uploader, JsonObject team, int kept)
    {
        if (uploader == null || kept <= 0)
            return;
        var (patch, stage) = (team.Field<string>("PatchID"), team.Field<string>("BattleName"));
        var rank = ArenaRule.RankFoughtAt(team.Field<int>("Rang"), team.Field<int>("CurRang"));

        // Two uploads into one slot on two servers would each keep their own newest and together more than the cap.
        database.Lock("slot", column, uploader, patch ?? "", stage ?? "", rank.ToString(System.Globalization.CultureInfo.InvariantCulture));
        database.Execute(
            $"""
            DELETE FROM documents WHERE (collection, id) IN (
                SELECT collection, id FROM documents WHERE collection = $1 AND {column} = $2
                AND {sql.Text("PatchID")} = $3 AND {sql.Text("BattleName")} = $4 AND {sql.SlotRank} = $5
                ORDER BY {sql.Newest} DESC {sql.NoLimit} OFFSET $6)
            AND coalesce({sql.Number("Rating")}, 0) <= 0 AND coalesce({sql.Number("Wins")}, 0) + coalesce({sql.Number("Loses")}, 0) <= 2
            """,
            Collection.Battles.Name, uploader, patch, stage, rank, kept);
    }

    public List<Drawn> BestBattles(string patch, int count) => Teams(
        $"""
        AND {sql.Text("PatchID")} = $2
        ORDER BY {sql.Number("Rating")} DESC, {sql.Balance} DESC, {sql.Newest} DESC LIMIT {count}
        """,
        patch);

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

    /// <summary>
    /// Teams as other players see them: the store copies their public fields from the stored text, so that a draw neither parses
    /// nor writes out a team. A save's id is for its player and for support, so it is never among these.
    /// </summary>
    private List<Drawn> Teams(string clauses, params object[] values) =>
        database.Rows(
                $"SELECT id, {sql.Published(PublicFields, "battleRef")}, {sql.Text("Wins")}, {sql.Text("Loses")} FROM documents WHERE collection = $1 {clauses}",
                [Collection.Battles.Name, .. values])
            .ConvertAll(row => new Drawn(row[0]!, row[1]!, Whole(row[2]), Whole(row[3])));

    private static int Whole(string? text) =>
        int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var number) ? number : 0;

    private List<(string Id, JsonObject Body)> Find(Collection collection, string clauses, params object[] values) =>
        database.Rows($"SELECT id, body FROM documents WHERE collection = $1 {clauses}", [collection.Name, .. values])
            .ConvertAll(row => (row[0]!, JsonNode.Parse(row[1]!)!.AsObject()));
}
