using System.Net;
using System.Text.Json.Nodes;
using Shape = System.Collections.Generic.Dictionary<string, System.Func<System.Text.Json.Nodes.JsonNode?, bool>>;

namespace Backend;

[Flags]
internal enum Access { None = 0, Set = 1, Update = 2, Get = 4, List = 8, Delete = 16 }

/// <summary>A kind of document: who may do what with it, and what it may hold.</summary>
/// <param name="Fields">None for the developers' own collections, which take anything.</param>
/// <param name="Changes">What an update may change, and to what.</param>
internal sealed record Collection(
    string Name, Access Players, Access Developers, int MaxLength = Request.MaxBodyBytes, Shape? Fields = null, Shape? Changes = null)
{
    // Other players' games read these documents, and one field of the wrong kind would spoil a whole list for them. The numbers
    // are those that a game uploads: a team starts with one battle, no rating and no rank of its own.
    private static readonly Shape BattleFields = ShapeOf(
        (IsText, ["BattleName", "ObstaclID", "RunID", "PatchID", "Name", "Ava", "GateEnd", "MainCarry", "SaveRef"]),
        (Whole(0, 1), ["Loses", "Wins", "RunResult", "WinRun"]),
        (Whole(0, 0), ["Mmr"]),
        (Whole(-1, ArenaRule.HighestRank), ["Rang"]),
        (Whole(0, ArenaRule.HighestRank), ["CurRang"]),
        (Whole(0, 100_000), ["Rounds"]),
        (Whole(0, 100_000_000), ["Valo"]),
        (Real(0, 0), ["Rating"]),
        (Real(0, 1), ["Rando"]),
        (ListOf(Json.Is<string>), ["HeroArtefacts", "HeroLevelPosition", "HeroPerks", "HeroSyn"]),
        (ListOf(Json.Is<int>), ["HeroKingdom"]),
        (IsTime, ["Timestamp", "LastUpdated"]));

    /// <summary>What a fight does to the team that was fought.</summary>
    private static readonly Shape BattleChanges = ShapeOf(
        (Whole(0, int.MaxValue), ["Wins", "Loses"]),
        (Whole(0, ArenaRule.HighestRank), ["Rang"]),
        (Real(0, ArenaRule.HighestRating), ["Rating"]),
        (IsTime, ["LastUpdated"]));

    private static readonly Shape SaveFields = ShapeOf(
        (IsText, ["Save", "AppleID", "GoogleID", "FacebookID", "Dref", "Email", "AppVer", "GuestID"]),
        (IsTime, ["Timestamp"]));

    private static readonly Shape SaveChanges = ShapeOf((IsText, ["Save", "AppVer", "GuestID"]), (IsTime, ["Timestamp"]));

    public static readonly Collection Battles = new(
        "battles", Access.Set | Access.Update, Access.List | Access.Delete, MaxLength: 16 * 1024, BattleFields, BattleChanges);

    public static readonly Collection Saves = new(
        "saves", Access.Set | Access.Update | Access.Delete, Access.None, Fields: SaveFields, Changes: SaveChanges);

    public static readonly Collection CorruptedSaves = new("corrupted_saves", Access.Set, Access.Get, Fields: SaveFields);

    private static readonly Collection[] All =
    [
        Battles,
        Saves,
        CorruptedSaves,
        new("pve_battles", Access.None, Access.Set),
        new("stats", Access.None, Access.Set),
        new("replays", Access.None, Access.Set),
    ];

    public static Collection Open(string name, Access wanted, bool asDeveloper)
    {
        var collection = Array.Find(All, known => known.Name == name)
            ?? throw new RefusalException("There is no such collection.", HttpStatusCode.NotFound);
        return collection.Players.HasFlag(wanted) || (asDeveloper && collection.Developers.HasFlag(wanted))
            ? collection
            : throw new RefusalException($"{wanted} is not allowed on {name}.", HttpStatusCode.Forbidden);
    }

    /// <summary>Checks a request's body as a document of this collection, or as changes to one, and fills in the server's time.</summary>
    public JsonObject Read(string body, bool isUpdate, DateTime now)
    {
        if (body.Length > MaxLength)
            throw new RefusalException("The document is too large.", HttpStatusCode.RequestEntityTooLarge);
        // The developers' own collections take what their tools send, however many values it holds.
        if (Json.ReadObjectWithin(body, Fields == null ? int.MaxValue : Json.MostValues) is not { Count: > 0 } document)
            throw new RefusalException("The body is not a JSON object with fields.");

        var shape = isUpdate ? Changes : Fields;
        foreach (var (name, value) in document.ToList())
        {
            if (isUpdate && Changes?.ContainsKey(name) != true)
                throw new RefusalException($"\"{name}\" cannot be updated.", HttpStatusCode.Forbidden);
            if (shape != null && shape.GetValueOrDefault(name)?.Invoke(value) != true)
                throw new RefusalException($"\"{name}\" is unknown, of the wrong kind or out of range.");
            if (Timestamps.IsMarker(value))
                document[name] = Timestamps.Of(now);
        }

        return document;
    }

    private static Shape ShapeOf(params (Func<JsonNode?, bool> Fits, string[] Names)[] kinds) =>
        kinds.SelectMany(kind => kind.Names.Select(name => (name, kind.Fits))).ToDictionary();

    private static Func<JsonNode?, bool> Whole(int lowest, int highest) =>
        node => Json.Is<int>(node) && (int)node! >= lowest && (int)node! <= highest;

    private static Func<JsonNode?, bool> Real(float lowest, float highest) =>
        node => Json.Is<float>(node) && (float)node! >= lowest && (float)node! <= highest;

    private static bool IsText(JsonNode? node) => node is null || Json.Is<string>(node);

    private static bool IsTime(JsonNode? node) => node is null || Timestamps.IsMarker(node) || Timestamps.IsMoment(node);

    private static Func<JsonNode?, bool> ListOf(Func<JsonNode?, bool> fits) => node => node is null || (node is JsonArray list && list.All(fits));
}
