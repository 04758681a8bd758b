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
            // A run is given up once a battle of it counted, even a win that still waits for its credit.
            var givenUp = player.Run.Length > 0 && !IsDecided(player) && player.Stage >= 0;
            player = player with { Rank = givenUp ? rule.RankAfterRun(player.Rank, won: false) : player.Rank, Run = run, Wins = 0, Loses = 0, Stage = -1 };
            Forget(identity, WonPrefix);
        }

        var foughtAt = player.Rank;
        var seconds = Seconds(now);
        if (seconds - player.LastBattle >= limits.BattlePace.TotalSeconds || seconds < player.LastBattle)
        {
            player = player with { Battles = player.Battles + 1, LastBattle = seconds };
            if (stage > player.Stage && !IsDecided(player))
            {
                player = player with { Stage = stage };
                // A win over a built-in team counts at once; one over another player's team waits for the player to credit that team.
                var builtIn = Take(identity, StagePrefix + StageName(stage)) == 1;
                if (!won || builtIn)
                    player = Counted(player, won);
                else
                    Note(identity, WonPrefix + StageName(stage), foughtAt, 0, now);
            }

            // The next run is fought against a new draw.
            if (IsDecided(player))
                Forget(identity, StagePrefix);
        }

        Write(identity, player);
        return foughtAt;
    }

    /// <summary>
    /// Only inside a write. The player was dealt a team at a stage: a built-in one, or its own, which it cannot credit, or another
    /// player's. The first deal of each stage holds until a battle there counts or the run is decided, so that drawing again and
    /// again does not find the stages where a win needs no credit.
    /// </summary>
    public void Dealt(string identity, string stage, bool builtIn, DateTime now) => database.Execute(
        "INSERT INTO deals (identity, team, rank, wins, loses, dealt) VALUES ($1, $2, 0, -1, $3, $4) ON CONFLICT DO NOTHING",
        identity, StagePrefix + stage, builtIn ? 1 : 0, Seconds(now));

    /// <summary>
    /// Only inside a write. The player credited a team that it was dealt at a stage with a loss: the win that it uploaded at that
    /// stage, in the run that it plays, counts now. A win that no beaten team stands for counts for nothing.
    /// </summary>
    public void Beat(string identity, string? stage, DateTime now)
    {
        if (stage == null || Take(identity, WonPrefix + stage) < 0)
            return;
        var player = Read(identity, now);
        if (IsDecided(player))
            return;
        player = Counted(player, won: true);
        if (IsDecided(player))
            Forget(identity, StagePrefix);
        Write(identity, player);
    }

    // Rows of the player's own run in the table of deals, told from the deal of a team by their wins of -1: the first deal of
    // each stage, whose losses say whether it was built in, and the wins that wait for a credit.
    private const string StagePrefix = "stage:";
    private const string WonPrefix = "won:";

    /// <summary>Takes a row of the player's run, and gives its losses, or -1 without one.</summary>
    private int Take(string identity, string key) =>
        database.Rows("DELETE FROM deals WHERE identity = $1 AND team = $2 AND wins = -1 RETURNING loses", identity, key) is [[var loses]]
            ? Whole(loses)
            : -1;

    private void Note(string identity, string key, int rank, int loses, DateTime now) => database.Execute(
        database.Dialect.Replace("deals", ["identity", "team"], ["rank", "wins", "loses", "dealt"]),
        identity, key, rank, -1, loses, Seconds(now));

    private void Forget(string identity, string prefix) =>
        database.Execute("DELETE FROM deals WHERE identity = $1 AND wins = -1 AND substr(team, 1, $2) = $3", identity, prefix.Length, prefix);

    private static string StageName(int stage) => Stages.NameOf(stage);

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
