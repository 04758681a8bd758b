using System.Text.Json.Nodes;

namespace Backend;

/// <summary>Draws teams from the uploads together with the built-in pool, so that a young back end has someone for every stage.</summary>
internal sealed class Opponents(Documents documents, string poolLines, Random random)
{
    private const int Highscores = 50;

    // How many uploads of a slot a draw chooses among, however many the slot holds.
    private const int Candidates = 8;

    /// <summary>A save's id is for its player and for support, so it is never among these.</summary>
    private static readonly string[] PublicFields =
    [
        "BattleName", "HeroArtefacts", "HeroKingdom", "HeroLevelPosition", "HeroPerks", "Loses", "Wins", "Rounds", "Mmr", "RunID",
        "PatchID", "ObstaclID", "Rang", "CurRang", "Rating", "Name", "Ava", "HeroSyn", "Timestamp", "LastUpdated", "MainCarry", "Rando",
    ];

    private readonly ILookup<(string?, int), JsonObject> pool = poolLines.Split('\n', StringSplitOptions.RemoveEmptyEntries)
        .Select(Json.ReadObject).OfType<JsonObject>().ToLookup(team => (team.Field<string>("BattleName"), team.Field<int>("Rang")));

    /// <summary>
    /// One team for each slot that has any, led by the carry where there is such a team. A list can name one slot twice; a
    /// team already drawn for it is taken again only when the slot has no other.
    /// </summary>
    public IEnumerable<JsonObject> Draw(IEnumerable<(string Stage, int Rank)> slots, string patch, string? carry = null)
    {
        HashSet<object> drawn = [];
        foreach (var (stage, rank) in slots)
        {
            var teams = documents.Pick(patch, stage, rank, NextFraction(), Candidates);
            teams.AddRange(pool[(stage, rank)].Select(team => ("", team)));
            if (teams.FindAll(team => !drawn.Contains(Identity(team))) is { Count: > 0 } fresh)
                teams = fresh;
            if (carry != null && teams.FindAll(team => team.Body.Field<string>("MainCarry") == carry) is { Count: > 0 } preferred)
                teams = preferred;
            if (teams.Count == 0)
                continue;
            var team = teams[Next(teams.Count)];
            drawn.Add(Identity(team));
            yield return Published(team);
        }
    }

    /// <summary>Many lists are drawn at once, and a random source must not be shared unguarded.</summary>
    private int Next(int below)
    {
        lock (random)
            return random.Next(below);
    }

    /// <summary>A point in [0, 1) to draw a slot's uploads from, and the number that places an upload in its slot.</summary>
    public double NextFraction()
    {
        lock (random)
            return random.NextDouble();
    }

    /// <summary>An upload is read anew for every slot, so it is known by its id; a built-in team by its record.</summary>
    private static object Identity((string Id, JsonObject Body) team) => team.Id.Length > 0 ? team.Id : team.Body;

    public IEnumerable<JsonObject> Best(string patch) => documents.BestBattles(patch, Highscores).Select(Published);

    private static JsonObject Published((string Id, JsonObject Body) team)
    {
        var record = team.Body.Only(PublicFields);
        record["battleRef"] = team.Id;
        return record;
    }
}
