using System.Text.Json.Nodes;

namespace Backend;

/// <summary>Draws teams from the uploads together with the built-in pool, so that a young back end has someone for every stage.</summary>
internal sealed class Opponents(Documents documents, string poolLines, Random random)
{
    private const int Highscores = 50;

    // How many uploads of a slot a draw chooses among, however many the slot holds.
    private const int Candidates = 8;

    private readonly ILookup<(string?, int), Drawn> pool = poolLines.Split('\n', StringSplitOptions.RemoveEmptyEntries)
        .Select(Json.ReadObject).OfType<JsonObject>()
        .ToLookup(team => (team.Field<string>("BattleName"), team.Field<int>("Rang")), BuiltIn);

    /// <summary>
    /// One team for each slot that has any, led by the carry where there is such a team. A list can name one slot twice; a
    /// team already drawn for it is taken again only when the slot has no other. Only the ids of a few uploads are read to
    /// choose among, and only the chosen one's text.
    /// </summary>
    /// <param name="drawer">The player who is dealt what it draws: it meets no team of its own, which would cost it nothing to beat.</param>
    public IEnumerable<Drawn> Draw(IEnumerable<(string Stage, int Rank)> slots, string patch, string? carry = null, string? drawer = null)
    {
        HashSet<string> drawn = [];
        var wanted = slots.Select(slot => (slot.Stage, slot.Rank, From: NextFraction())).ToList();
        foreach (var ((stage, rank, _), uploads) in wanted.Zip(documents.Pick(patch, wanted, Candidates, carry, drawer)))
        {
            var teams = uploads;
            teams.AddRange(pool[(stage, rank)].Select(team => new Candidate(team.Record, team.Carry == carry, team)));
            if (teams.FindAll(team => !drawn.Contains(team.Id)) is { Count: > 0 } fresh)
                teams = fresh;
            if (carry != null && teams.FindAll(team => team.LeadsWithCarry) is { Count: > 0 } preferred)
                teams = preferred;
            if (teams.Count == 0)
                continue;
            var team = teams[Next(teams.Count)];
            drawn.Add(team.Id);
            // A team that went in the moment between choosing and reading is simply not drawn.
            if ((team.BuiltIn ?? documents.Published(team.Id)) is { } chosen)
                yield return chosen with { Stage = stage };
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

    public IEnumerable<Drawn> Best(string patch) => documents.BestBattles(patch, Highscores);

    /// <summary>A built-in team is known by its record, and has no id that a fight could credit.</summary>
    private static Drawn BuiltIn(JsonObject team)
    {
        var record = team.Only(Documents.PublicFields);
        record["battleRef"] = "";
        return new Drawn("", record.ToJsonString(), 0, 0, team.Field<string>("MainCarry"));
    }
}

/// <summary>A team as other players see it, with the totals that it was drawn with.</summary>
/// <param name="Id">Empty for a built-in team.</param>
/// <param name="Record">The JSON text of its public fields and its id, as the game reads it.</param>
/// <param name="Stage">The stage that it was drawn for.</param>
internal sealed record Drawn(string Id, string Record, int Wins, int Loses, string? Carry = null, string Stage = "");

/// <summary>A team that a draw may choose: an upload by its id, or a built-in team as it is.</summary>
internal sealed record Candidate(string Id, bool LeadsWithCarry, Drawn? BuiltIn = null);
