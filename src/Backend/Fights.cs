using System.Globalization;
using System.Net;
using System.Text.Json.Nodes;

namespace Backend;

/// <summary>
/// The fights that the back end deals and counts. A player credits a team only with a fight against it that the back end dealt
/// them, once; and the back end, not the player, works out what the fight does to the team's numbers.
/// </summary>
internal sealed class Fights(Database database, Documents documents, Players players, ArenaRule rule, ServiceLimits limits)
{
    // A run is played in an evening; a list drawn the day before is no longer fought.
    private static readonly TimeSpan DealsKept = TimeSpan.FromDays(1);
    private static readonly TimeSpan CreditsKept = TimeSpan.FromDays(1);

    // How long, beyond the time that makes a player established, the fights that it reported before then wait to count.
    private static readonly TimeSpan HeldBeyond = TimeSpan.FromDays(1);

    /// <summary>
    /// Only inside a write, which need not be durable: a deal that a power cut takes only costs its player the credit of one fight.
    /// Drawing a team again deals it anew, at the rank that the player drew it at. An identity keeps only its newest deals.
    /// </summary>
    /// <remarks>
    /// Each stage of <paramref name="stages"/> is also noted for the player's run: one where no other player's upload was dealt is
    /// fought against a built-in team or the player's own, which nobody credits (<see cref="Players.Dealt"/>).
    /// </remarks>
    public void Deal(string identity, int rank, List<Drawn> teams, IEnumerable<string> stages, DateTime now)
    {
        // Lists drawn at once by one identity would each prune before the others' deals were seen, and keep more than the newest.
        database.Lock("deals", identity);
        database.Execute("DELETE FROM deals WHERE dealt < $1", Seconds(now - DealsKept));
        // A team drawn twice in one list is dealt as it was drawn last.
        var dealt = new JsonArray([.. teams.Where(team => team.Id.Length > 0).GroupBy(team => team.Id).Select(same => same.Last())
            .Select(team => (JsonNode)new JsonArray(team.Id, team.Wins, team.Loses))]);
        var sql = database.Dialect;
        database.Execute(
            sql.Replace(
                "deals",
                ["identity", "team"],
                ["rank", "wins", "loses", "dealt"],
                $"SELECT $1, {sql.Element(0, false)}, $2, {sql.Element(1, true)}, {sql.Element(2, true)}, $3 FROM {sql.Elements("$4")}"),
            identity, rank, Seconds(now), dealt.ToJsonString());
        // The player's own team, which it cannot credit, is fought as a built-in team is.
        var own = database.Rows(
            $"SELECT id FROM documents WHERE collection = $1 AND owner = $2 AND id IN (SELECT {sql.Element(0, false)} FROM {sql.Elements("$3")})",
            Collection.Battles.Name, identity, dealt.ToJsonString()).ConvertAll(row => row[0]);
        var credited = teams.Where(team => team.Id.Length > 0 && !own.Contains(team.Id)).Select(team => team.Stage).ToHashSet();
        foreach (var stage in stages)
            players.Dealt(identity, stage, builtIn: !credited.Contains(stage), now);
        // An identity that does nothing but draw would otherwise hold a deal for every team of the store.
        database.Execute(
            $"""
            DELETE FROM deals WHERE identity = $1 AND wins >= 0 AND team NOT IN (
                SELECT team FROM deals WHERE identity = $1 AND wins >= 0 ORDER BY dealt DESC LIMIT {ServiceLimits.DealsPerIdentity})
            """,
            identity);
    }

    /// <summary>
    /// Only inside a write. A report names the team's totals as the player drew it, plus the fight: those tell who won, and
    /// nothing else of it is taken. The team is changed as it is stored now, so that reports that cross each other all count.
    /// </summary>
    public void Credit(string teamId, JsonObject report, string reporter, string origin, DateTime now)
    {
        var (owner, team) = documents.Team(teamId);
        if (owner == reporter)
            throw new RefusalException("A team is not credited by its own player.", HttpStatusCode.Forbidden);
        if (database.Rows("SELECT rank, wins, loses FROM deals WHERE identity = $1 AND team = $2", reporter, teamId) is not [var deal])
            throw new RefusalException("This team was not dealt to this player, or its fight is counted already.", HttpStatusCode.Forbidden);
        var (rank, wins, loses) = (Number(deal[0]), Number(deal[1]), Number(deal[2]));
        // A row of the player's own run, not a team that was dealt.
        if (wins < 0)
            throw new RefusalException("This team was not dealt to this player, or its fight is counted already.", HttpStatusCode.Forbidden);
        var teamWon = (report.Field<long>("Wins") - wins, report.Field<long>("Loses") - loses) switch
        {
            (1, 0) => true,
            (0, 1) => false,
            _ => throw new RefusalException("A fight adds one win or one loss to the team as it was dealt."),
        };
        TakeAllowance(teamId, reporter, origin, now);
        // A team of the player's own network, a household's or one holder's many addresses, costs it nothing to beat.
        if (!teamWon && !OfOneNetwork(origin, documents.OriginOf(teamId)))
            players.Beat(reporter, team.Field<string>("BattleName"), now);

        database.Execute("DELETE FROM deals WHERE identity = $1 AND team = $2", reporter, teamId);
        database.Execute(
            "INSERT INTO credits (team, reporter, origin, credited) VALUES ($1, $2, $3, $4)", teamId, reporter, origin, Seconds(now));
        if (players.IsEstablished(reporter, now))
        {
            Release(reporter, now);
            Count(teamId, documents.Team(teamId).Body, teamWon, rank, reporter, origin, now);
        }
        else
            database.Execute(
                "INSERT INTO held (team, reporter, origin, won, rank, credited) VALUES ($1, $2, $3, $4, $5, $6)",
                teamId, reporter, origin, teamWon ? 1 : 0, rank, Seconds(now));
    }

    /// <summary>
    /// Only inside a write. The fights that a player reported before it was established count once it is, if they are recent enough
    /// and their teams are still there.
    /// </summary>
    public void Release(string reporter, DateTime now)
    {
        var seconds = Seconds(now);
        database.Execute("DELETE FROM held WHERE credited <= $1", seconds - (long)(limits.EstablishedAfter + HeldBeyond).TotalSeconds);
        if (!players.IsEstablished(reporter, now))
            return;
        foreach (var held in database.Rows("SELECT team, origin, won, rank FROM held WHERE reporter = $1 ORDER BY credited", reporter))
        {
            if (documents.TeamOrNull(held[0]!) is { } team)
                Count(held[0]!, team.Body, held[2] == "1", Number(held[3]), reporter, held[1]!, now);
        }

        database.Execute("DELETE FROM held WHERE reporter = $1", reporter);
    }

    /// <summary>A fight that counts: the team's totals, rank and rating change, and its address is among those that fought it.</summary>
    private void Count(string teamId, JsonObject team, bool teamWon, int playerRank, string reporter, string origin, DateTime now)
    {
        // A rater is a network and a player both new to the team: one identity that is shared out over many networks rates as one,
        // and the network that uploaded the team rates it not at all.
        if (origin.Length > 0 && !OfOneNetwork(origin, documents.OriginOf(teamId)))
        {
            foreach (var rater in (string[])[Network(origin), ReporterPrefix + reporter])
                database.Execute(database.Dialect.Replace("raters", ["team", "origin"], ["since"]), teamId, rater, Seconds(now));
        }

        var counted = database.Rows(
            $"SELECT count(*), coalesce(sum(CASE WHEN substr(origin, 1, {ReporterPrefix.Length}) = '{ReporterPrefix}' THEN 1 ELSE 0 END), 0) FROM raters WHERE team = $1",
            teamId)[0];
        var (rows, reporters) = (Number(counted[0]), Number(counted[1]));
        var raters = Math.Min(rows - reporters, reporters);
        Apply(team, teamWon, playerRank, raters, now);
        documents.Update(Collection.Battles, teamId, team);
    }

    /// <summary>
    /// A fight moves the team's rank, unless the rank moved a short while ago, and gives it a rating once it has fought enough and
    /// been fought from enough addresses.
    /// </summary>
    private void Apply(JsonObject team, bool teamWon, int playerRank, int raters, DateTime now)
    {
        var (wins, loses) = (team.Field<int>("Wins") + (teamWon ? 1 : 0), team.Field<int>("Loses") + (teamWon ? 0 : 1));
        (team["Wins"], team["Loses"]) = (wins, loses);
        if (!RankMayMove(team["LastUpdated"], now))
            return;

        var rank = rule.TeamRankAfterFight(team.Field<int>("Rang"), playerRank, teamWon);
        if (rule.Rating(wins, loses, rank) is { } rating)
            team["Rating"] = raters >= limits.RatersForRating ? rating : 0;
        (team["Rang"], team["LastUpdated"]) = (rank, Timestamps.Of(now));
    }

    /// <summary>Only the back end sets the time; one that lies ahead came from elsewhere and holds nothing up.</summary>
    private bool RankMayMove(JsonNode? lastUpdated, DateTime now)
    {
        if (lastUpdated is not JsonObject moment || !Json.Is<long>(moment["_seconds"]))
            return true;
        var (last, seconds) = ((long)moment["_seconds"]!, Seconds(now));
        return last > seconds || last < seconds - rule.SecondsBetweenRankChanges;
    }

    /// <summary>
    /// One address, however many identities it holds, and one identity, from however many addresses, credit a team once a while, and
    /// only a few times a day: a player who holds a second identity could otherwise win fights for their own team all day long.
    /// </summary>
    private void TakeAllowance(string teamId, string reporter, string origin, DateTime now)
    {
        var (interval, seconds) = (limits.FightReportInterval, Seconds(now));
        if (interval <= TimeSpan.Zero)
            return;
        var waited = (long)Math.Min(interval.TotalSeconds, long.MaxValue / 4);
        database.Execute("DELETE FROM credits WHERE credited <= $1", seconds - Math.Max(waited, (long)CreditsKept.TotalSeconds));
        var since = seconds - waited;
        var last = database.Rows("SELECT max(credited) FROM credits WHERE team = $1 AND (origin = $2 OR reporter = $3)", teamId, origin, reporter)[0][0];
        if (last != null && Long(last) > since)
            throw new LimitException("This team was credited from here a moment ago.", TimeSpan.FromSeconds(Long(last) - since));
        var today = database.Rows(
            "SELECT count(*), min(credited) FROM credits WHERE team = $1 AND (origin = $2 OR reporter = $3) AND credited > $4",
            teamId, origin, reporter, seconds - (long)CreditsKept.TotalSeconds)[0];
        if (Number(today[0]) >= ServiceLimits.CreditsPerTeamPerDay)
            throw new LimitException(
                "This team has been credited from here often enough today.", TimeSpan.FromSeconds(Long(today[1]) + (long)CreditsKept.TotalSeconds - seconds));
    }

    /// <summary>
    /// The network that a rater's address belongs to: one who holds many addresses holds them side by side, an IPv4 /24 or an IPv6
    /// /64, and its identities there rate a team as one. An address that is not one is taken as it stands.
    /// </summary>
    internal static string Network(string origin)
    {
        // The server gives an IPv6 network already folded, as its address with the length of its prefix.
        if (!IPAddress.TryParse(origin.Split('/')[0], out var address))
            return origin;
        address = address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
        var (bytes, kept) = (address.GetAddressBytes(), address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork ? 3 : 8);
        Array.Clear(bytes, kept, bytes.Length - kept);
        return $"{new IPAddress(bytes)}/{kept * 8}";
    }

    private static bool OfOneNetwork(string origin, string? other) =>
        origin.Length > 0 && other is { Length: > 0 } && Network(origin) == Network(other);

    // The players among the raters of a team, beside its networks; no network's name begins so.
    private const string ReporterPrefix = "player:";

    private static long Long(string? text) => long.Parse(text!, CultureInfo.InvariantCulture);

    private static long Seconds(DateTime utc) => (long)(utc - DateTime.UnixEpoch).TotalSeconds;

    private static int Number(string? text) => int.Parse(text!, CultureInfo.InvariantCulture);
}
