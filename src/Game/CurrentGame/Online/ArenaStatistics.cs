/*
 * Turns uploaded teams into text files and a table of play and win rates. Gather filters the
 * uploads, exports them one JSON record a line, and stores the kept set in the preferences.
 * Publish takes its teams from that stored set, not from an argument, so Gather has to run first
 * and a later Gather replaces what Publish will send. Table breaks each team into topics and adds
 * up the games of the teams that share one.
 */
using System.Globalization;
using Backend;

namespace CurrentGame.Online;

/// <summary>A table of statistics as it is uploaded.</summary>
public sealed record UStat(object TimeSave, string PatchID, string Stat);

/// <summary>The designers' view of the uploaded teams: what is played, and how often it wins.</summary>
public static class ArenaStatistics
{
    public const string SeasonLabel = "Jun 1, 2024";

    private const string TeamsKey = "sss";
    private const int LowestRank = 4;

    /// <summary>
    /// The parsed date carries no time zone and the subtraction in Gather ignores that, so the
    /// season starts at midnight UTC, 1717200000 seconds after the epoch.
    /// </summary>
    private static readonly DateTime SeasonStart = DateTime.Parse(SeasonLabel, CultureInfo.InvariantCulture);

    /// <summary>Keeps this season's teams of the upper ranks, and writes them and the suspicious among them to the data folder.</summary>
    public static UnoBattles Gather(List<Counter1> uploads)
    {
        // A team without a timestamp is dropped, since comparing null with the season's start
        // gives false.
        var kept = new UnoBattles
        {
            main = uploads.FindAll(team => team.PatchID == Wire.Patch && team.Rang is >= LowestRank and <= ArenaManager.MAX_RANK
                && team.Timestamp?._seconds >= (SeasonStart - DateTime.UnixEpoch).TotalSeconds),
        };
        Export("allo.txt", _ => true);
        Export("cond.txt", IsTooLarge);
        Export("find.txt", IsWatched);
        Export("concrete.txt", team => IsTooLarge(team) || IsWatched(team));
        Preferences.SetString(TeamsKey, SimpleJson.Write(kept));
        return kept;

        // Reads the filtered list in kept, so it can be called only after kept is assigned. Each
        // call overwrites its file.
        void Export(string file, Func<Counter1, bool> wanted) =>
            File.WriteAllLines(DataFolder.PathOf(file), kept.main.Where(wanted).Select(team => SimpleJson.Write(team)));
    }

    /// <summary>Writes and uploads the table of the teams last gathered.</summary>
    public static void Publish(BackendClient db, string label)
    {
        // When no stored set can be read, the list is empty and the table has its two heading
        // lines alone, with a total of 0.
        var table = Table(Wire.Read<UnoBattles>(Preferences.GetString(TeamsKey))?.main.FindAll(team => team.Rang >= 0) ?? []);
        File.WriteAllText(DataFolder.PathOf("stats.csv"), table);
        // Set replaces the document of the same id, so the random suffix keeps uploads under one
        // label apart.
        db.Set("stats", $"{label}_{Wire.RandomId()}", new UStat(Timestamps.ServerTime, Wire.Patch, table), "--STAT SEND--");
    }

    private static bool IsTooLarge(Counter1 team) => team.BattleName == Stages.NameOf(0) && team.HeroLevelPosition.Count > 2;

    /// <summary>The line-up under watch: a fully equipped spellsinger behind a paladin.</summary>
    private static bool IsWatched(Counter1 team) =>
        team.HeroLevelPosition.Exists(unit => TeamCodec.DecodeUnit(unit)?.Id == "paladin")
        && team.HeroLevelPosition.Zip(team.HeroArtefacts).Any(unit => TeamCodec.DecodeUnit(unit.First)?.Id == "spellsinger"
            && TeamCodec.DecodeArtefacts(unit.Second).Count == LocationModel.MaxArtifactsPerHero);

    private static string Table(List<Counter1> teams)
    {
        // The play rate's denominator is the games of all teams passed in. With a total of 100, a
        // perk held by two teams of 6 wins in 10 games and 9 in 10 gives 20,0.2,0.75,2.
        var total = teams.Sum(Games);
        var lines =
            from team in teams
            from topic in Topics(team)
            group team by topic into row
            let games = row.Sum(Games)
            select (row.Key.Type, row.Key.Name, Figures: string.Create(
                CultureInfo.InvariantCulture, $"{games},{Share(games, total):0.###},{Share(row.Sum(team => team.Wins), games):0.###},{row.Count()}"));
        return string.Join('\n',
        [
            $"{total},{Wire.Patch}",
            "TYPE,NAME,GAMES,PLAYRATE,WINRATE",
            .. lines.OrderBy(line => line.Type, StringComparer.Ordinal).ThenBy(line => line.Name, StringComparer.Ordinal)
                .Select(line => $"{line.Type},{line.Name},{line.Figures}"),
        ]);
    }

    /// <summary>
    /// Each pair becomes a grouping key. The carry is listed twice, once overall and once under its
    /// stage, and units that cannot be decoded are left out.
    /// </summary>
    private static IEnumerable<(string Type, string Name)> Topics(Counter1 team) =>
    [
        ("Rank", $"{team.Rang}"),
        (team.BattleName, $"{team.Rang}"),
        ("Carry", team.MainCarry),
        ("Carry" + team.BattleName, team.MainCarry),
        .. team.HeroLevelPosition.Select(TeamCodec.DecodeUnit).Where(unit => unit != null).Select(unit => ("amonster", $"{unit?.Id}{unit?.Level}")),
        .. team.HeroArtefacts.SelectMany(TeamCodec.DecodeArtefacts).Select(name => ("artefact", name)),
        .. team.HeroPerks.Select(name => ("perk", name)),
        .. team.HeroSyn.Select(name => ("synergy", name)),
    ];

    private static int Games(Counter1 team) => team.Wins + team.Loses;

    /// <summary>
    /// The cast comes before the division, so 3 of 4 gives 0.75 and not 0; a whole of 0, as for
    /// teams that have not fought, gives 0 instead of NaN.
    /// </summary>
    private static float Share(int part, int whole) => whole == 0 ? 0 : (float)part / whole;
}
