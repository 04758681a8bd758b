using System.Globalization;
using System.Text.Json.Nodes;

namespace Backend;

/// <summary>
/// What the back end knows of each player in the arena: the rank it has earned and its run so far, counted from the battles that
/// it uploaded, and how long and how much it has played. A player's rank is never what its game says it is.
/// </summary>
internal sealed class Players(Database database, ArenaRule rule, ServiceLimits limits)
{
    /// <summary>Only inside a write. The rank that the player fights at now.</summary>
    public int RankOf(string identity, DateTime now) => Read(identity, now).Rank;

    /// <summary>
    /// Only inside a write. Counts an uploaded battle into its player's run, and gives the rank it was fought at. A run whose id
    /// changes before it was decided was given up, which costs its rank as a lost run does; a battle counts only at a stage beyond
    /// the run's last, and only as fast as a battle can be played.
    /// </summary>
    public int Battle(string identity, JsonObject team, DateTime now)
    {
        var player = Read(identity, now);
        var (run, stage, won) = (team.Field<string>("RunID") ?? "", StageOf(team.Field<string>("BattleName")), team.Field<int>("Wins") == 1);
        if (run != player.Run)
        {
            var givenUp = player.Run.Length > 0 && !IsDecided(player) && player.Wins + player.Loses > 0;
            player = player with { Rank = givenUp ? rule.RankAfterRun(player.Rank, won: false) : player.Rank, Run = run, Wins = 0, Loses = 0, Stage = -1 };
        }

        var foughtAt = player.Rank;
        var seconds = Seconds(now);
        if (seconds - player.LastBattle >= limits.BattlePace.TotalSeconds || seconds < player.LastBattle)
        {
            player = player with { Battles = player.Battles + 1, LastBattle = seconds };
            if (stage > player.Stage && !IsDecided(player))
                player = Counted(player with { Stage = stage }, won);
        }

        Write(identity, player);
        return foughtAt;
    }

    /// <summary>
    /// Only inside a write. A player whose fights move other players' teams: one that has been in the arena a while and has played
    /// a few runs' worth of battles there. Until then its reports wait.
    /// </summary>
    public bool IsEstablished(string identity, DateTime now)
    {
        var player = Read(identity, now);
        return Seconds(now) - player.FirstSeen >= limits.EstablishedAfter.TotalSeconds && player.Battles >= limits.BattlesToEstablish;
    }

    private Player Counted(Player player, bool won)
    {
        player = won ? player with { Wins = player.Wins + 1 } : player with { Loses = player.Loses + 1 };
        if (player.Wins >= rule.WinsPerRun)
            return player with { Rank = rule.RankAfterRun(player.Rank, won: true) };
        return player.Loses >= rule.LivesPerRun ? player with { Rank = rule.RankAfterRun(player.Rank, won: false) } : player;
    }

    private bool IsDecided(Player player) => player.Wins >= rule.WinsPerRun || player.Loses >= rule.LivesPerRun;

    private Player Read(string identity, DateTime now)
    {
        database.Lock("players", identity);
        if (database.Rows("SELECT rank, run, wins, loses, stage, first_seen, battles, last_battle FROM players WHERE identity = $1", identity) is [var row])
        {
            return new Player(
                Whole(row[0]), row[1]!, Whole(row[2]), Whole(row[3]), Whole(row[4]), Long(row[5]), Whole(row[6]), Long(row[7]));
        }

        var player = new Player(FormerRank(identity), "", 0, 0, -1, Seconds(now), 0, long.MinValue / 2);
        Write(identity, player);
        return player;
    }

    /// <summary>A player who uploaded before the back end kept ranks keeps the rank of its newest team, as the back end then took it.</summary>
    private int FormerRank(string identity)
    {
        var sql = database.Dialect;
        var newest = database.Rows(
            $"SELECT {sql.Number("CurRang")} FROM documents WHERE collection = $1 AND owner = $2 ORDER BY {sql.Newest} DESC LIMIT 1",
            Collection.Battles.Name, identity);
        return newest is [[{ } rank]] && int.TryParse(rank, NumberStyles.Integer, CultureInfo.InvariantCulture, out var former)
            ? Math.Clamp(former, 0, ArenaRule.HighestRank)
            : rule.FirstRank;
    }

    private void Write(string identity, Player player) => database.Execute(
        database.Dialect.Replace("players", ["identity"], ["rank", "run", "wins", "loses", "stage", "first_seen", "battles", "last_battle"]),
        identity, player.Rank, player.Run, player.Wins, player.Loses, player.Stage, player.FirstSeen, player.Battles, player.LastBattle);

    private static int StageOf(string? battle) =>
        battle != null && Stages.Names(battle) ? int.Parse(battle.AsSpan(Stages.NameOf(0).Length - 1), CultureInfo.InvariantCulture) : -1;

    private static long Seconds(DateTime utc) => (long)(utc - DateTime.UnixEpoch).TotalSeconds;

    private static int Whole(string? text) => int.Parse(text!, CultureInfo.InvariantCulture);

    private static long Long(string? text) => long.Parse(text!, CultureInfo.InvariantCulture);

    private sealed record Player(int Rank, string Run, int Wins, int Loses, int Stage, long FirstSeen, int Battles, long LastBattle);
}
