using Backend;

namespace CurrentGame.Online;

/// <summary>Opponent lists from the built-in pool, for when the back end cannot be reached.</summary>
public static class BackEndOffline
{
    private const float HighestRoll = 0.999f;

    /// <summary>The pool as read on another thread during start-up, for the <see cref="Load"/> of the same text.</summary>
    private static readonly Early<(List<Counter1> Teams, string? Stop)> ReadEarly = new();

    static BackEndOffline() => Runtime.OnReset(ReadEarly.Drop);

    /// <summary>Begins reading the pool on another thread: a few hundred records take a good part of a frame.</summary>
    public static void ReadAhead(string lines) => ReadEarly.Begin(() => Read(lines), lines);

    /// <summary>Appends a record for each line, up to the first that is none.</summary>
    public static void Load(string lines)
    {
        var (teams, stop) = ReadEarly.Take(() => Read(lines), lines);
        if (stop != null)
            Log.Error($"The built-in opponents end at a line that is no record: {stop}");
        ArenaManager.rndBattles.AddRange(teams);
        Log.Info($"{ArenaManager.rndBattles.Count} built-in opponents");
    }

    /// <summary>The records of the lines up to the first that is none, and that line.</summary>
    private static (List<Counter1> Teams, string? Stop) Read(string lines)
    {
        List<Counter1> teams = [];
        foreach (var line in Wire.Lines(lines))
        {
            if (Wire.Read<Counter1>(line) is not { } team)
                return (teams, line);
            teams.Add(team);
        }

        return (teams, null);
    }

    public static UnoBattles GetPvpBattles(int rang) => DrawAll(Stages.OfArena(rang), carry: null);

    public static UnoBattles GetPveBattles(int arena, int rang, string? carry) => DrawAll(Stages.OfPve(arena, rang), carry);

    /// <summary>The teams are copies, since their receivers rename them and add to their perks.</summary>
    private static UnoBattles DrawAll(IEnumerable<(string Stage, int Rank)> slots, string? carry) => new()
    {
        main =
        [
            .. slots.Select(slot => Draw(slot.Stage, slot.Rank, carry)).OfType<Counter1>()
                .Select(team => SimpleJson.CopyFields(team, new Counter1())),
        ],
    };

    /// <summary>A copy of a built-in team of this stage and rank, or null when the pool has none.</summary>
    public static Counter1? StandIn(string stage, int rank) =>
        Draw(stage, rank, carry: null) is { } team ? SimpleJson.CopyFields(team, new Counter1()) : null;

    private static Counter1? Draw(string stage, int rank, string? carry)
    {
        var roll = Rng.Range(0, HighestRoll);
        var teams = ArenaManager.rndBattles.FindAll(team => team.BattleName == stage && team.Rang == rank);
        return Pick(teams.FindAll(team => team.MainCarry == carry)) ?? Pick(teams);

        Counter1? Pick(List<Counter1> among) => among.Find(team => team.Rando > roll) ?? among.FirstOrDefault();
    }
}
