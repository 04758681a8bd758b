using System.Net;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Server.Hostile;

/// <summary>
/// Plays two players against a server of its own: Ann, who plays fair, and Eve, who tries every way known to spoil Ann's game or to
/// take the server for herself. Prints each attempt and whether anything got through, then how fast the server answers under load.
/// Everything goes to 127.0.0.1, in a bounded number of requests.
/// </summary>
internal static partial class HostileCheck
{
    private const string AnnsTeam = "arena0#ann";
    private const string AnnsGuestSave = "GUEST#ann_Linu_x64_AbCdEfGh";
    private const string AnnsSave = "ann_Linu_x64_HgFeDcBa";
    private const string AnnsRun = "annsRun1";
    private const int BigSave = 4_000_000;

    private static int failures;

    public static async Task<int> Run()
    {
        var key = RandomNumberGenerator.GetHexString(32);
        Console.WriteLine("Attacks on a server with the default limits:");
        using (var server = new ServerUnderTest(key))
            await Attack(server, key);
        Console.WriteLine();
        Console.WriteLine("Load, on a server with the limits on requests and registrations lifted so that the load is not refused:");
        using (var server = new ServerUnderTest(key, "--requests-per-minute", "0", "--registrations-per-day", "0"))
            await Load(server, key);

        Console.WriteLine();
        Console.WriteLine(failures == 0 ? "Nothing got through." : $"{failures} checks failed.");
        return failures == 0 ? 0 : 1;
    }

    private static async Task Attack(ServerUnderTest server, string key)
    {
        using var developer = new Client(server.Address) { DeveloperKey = key };
        using var ann = await new Client(server.Address).AsGuest();
        using var eve = await new Client(server.Address).AsGuest();
        using var nobody = new Client(server.Address);
        Client[] attackers = [eve, nobody];

        await ann.Put("battles", AnnsTeam, Team("Ann", AnnsRun));
        await ann.Put("saves", AnnsGuestSave, new { Save = "Ann's guest save", GoogleID = "GUEST", Dref = AnnsGuestSave });
        var annsAccount = await ann.SignIn("ann", "Ann's own secret");
        await ann.Put("saves", AnnsSave, new { Save = "Ann's save", GoogleID = annsAccount.UserId, Dref = AnnsSave });
        await eve.Put("battles", "arena0#eve", Team("Eve", "evesRun1"));
        var published = (string?)JsonNode.Parse((await eve.Get("getScores?patch=")).Text)!.AsArray()
            .First(team => (string?)team!["Name"] == "Ann")!["battleRef"] ?? "";

        await Refused("overwrite another player's team through its published battleRef (PUT)", attackers, attacker =>
            Each(attacker.Put("battles", published, Team("Eve was here", "evesRun1"))));
        await Refused("rewrite another player's team (PATCH of its name, a rating of -1e30, 999999 losses)", attackers, attacker =>
            Each(
                attacker.Patch("battles", published, new { Name = "Eve was here" }),
                attacker.Patch("battles", published, new { Wins = 1, Loses = 1, Rating = -1e30 }),
                attacker.Patch("battles", published, new { Wins = 1, Loses = 999_999 })));
        var credits = (await Each(Enumerable.Range(2, 5).Select(wins => eve.Patch("battles", published, new { Wins = wins, Loses = 0 })).ToArray()))
            .Count(answer => answer.Succeeded);
        Report("credit another player's team with fight after fight", credits <= 1, $"{credits} of 5 fights credited, at most 1 may be");
        await Refused("top the highscores (a team with a rating of 3e38, 10, or 1000 wins; a rating set afterwards)", [eve], attacker =>
            Each(
                attacker.Put("battles", "arena0#top1", Team("Eve", "evesRun1", rating: 3e38)),
                attacker.Put("battles", "arena0#top2", Team("Eve", "evesRun1", rating: 10)),
                attacker.Put("battles", "arena0#top3", Team("Eve", "evesRun1", wins: 1000)),
                attacker.Patch("battles", "arena0#eve", new { Wins = 1, Loses = 1, Rating = 3e38 })));
        await Each(attackers.Select(attacker => attacker.Get($"updateData?runid={AnnsRun}&rank=0&result=1&lastgate=arena9&win=1")).ToArray());
        var annsTeam = Stored(server, "battles", AnnsTeam);
        Report("close another player's run with its public RunID", annsTeam?["RunResult"] is null && (string?)annsTeam?["Name"] == "Ann",
            $"Ann's team is {annsTeam?.ToJsonString() ?? "gone"}");
        await Refused("overwrite or delete another player's cloud saves, knowing their ids", attackers, attacker =>
            Each(
            [
                .. ((string[])[AnnsGuestSave, AnnsSave]).SelectMany(id => (Task<Client.Answer>[])
                [
                    attacker.Patch("saves", id, new { Save = "Eve's" }),
                    attacker.Put("saves", id, new { Save = "Eve's", GoogleID = "GUEST" }),
                    attacker.Delete("saves", id),
                ]),
                attacker.Put("saves", "eves", new { Save = "Eve's", GoogleID = annsAccount.UserId }),
            ]));
        Report("the saves are still Ann's", (string?)Stored(server, "saves", AnnsGuestSave)?["Save"] == "Ann's guest save"
            && (string?)JsonNode.Parse((await ann.Get($"getLatestPosts?googleid={annsAccount.UserId}")).Text)?["Save"] == "Ann's save", "");
        await Refused("read another player's cloud save, or sign in with a wrong secret", attackers, attacker =>
            Each(attacker.Get($"getLatestPosts?googleid={annsAccount.UserId}"), attacker.Send(HttpMethod.Post, "signIn", """{"Name":"ann","Secret":"guess"}""")));
        await Limits(server, eve);

        Report("the server logged no failure", server.Errors.Length == 0, server.Errors.Trim());
    }

    private static async Task Limits(ServerUnderTest server, Client eve)
    {
        using var mallory = await new Client(server.Address).AsGuest();
        var requests = await Each(Enumerable.Range(0, 400).Select(_ => mallory.Get("getScores?patch=")).ToArray());
        Report("flood the server with requests", requests.Count(answer => answer.Succeeded) <= 300 && HasRetryAfter(requests),
            $"{requests.Count(answer => answer.Succeeded)} of 400 requests in a minute served, at most 300 may be");

        // Ann's guest and account, Eve and Mallory have been registered from this address already.
        var registrations = await Each(Enumerable.Range(0, 25).Select(_ => new Client(server.Address).Send(HttpMethod.Post, "guest")).ToArray());
        Report("register player after player from one address", registrations.Count(answer => answer.Succeeded) <= 16 && HasRetryAfter(registrations),
            $"{registrations.Count(answer => answer.Succeeded)} of 25 more registered, at most 16 may be");

        var big = new string('x', BigSave);
        var dumps = new List<Client.Answer>();
        var saves = new List<Client.Answer>();
        for (var i = 0; i < 10; i++)
            dumps.Add(await eve.Put("corrupted_saves", $"dump{i}", new { Save = big, GoogleID = "CORRUPTED" }));
        for (var i = 0; i < 10; i++)
            saves.Add(await eve.Put("saves", $"GUEST#big{i}", new { Save = big, GoogleID = "GUEST" }));

        Report("grow the database with broken-save reports", dumps.Count(answer => answer.Succeeded) <= 5 && HasRetryAfter(dumps),
            $"{dumps.Count(answer => answer.Succeeded)} of 10 reports of 4 MB taken, at most 5 may be");
        var stored = OwnedBytes(server, EveOf(server));
        Report("grow the database with large saves", stored <= 32 * 1024 * 1024 && HasRetryAfter(saves),
            $"Eve's documents take {stored / 1e6:0.0} MB, at most 33.6 may");
    }

    private static async Task Refused(string attack, Client[] attackers, Func<Client, Task<Client.Answer[]>> attempt)
    {
        var answers = (await Task.WhenAll(attackers.Select(attempt))).SelectMany(each => each).ToList();
        var through = answers.FindAll(answer => answer.Succeeded || answer.Status >= HttpStatusCode.InternalServerError);
        Report(attack, through.Count == 0, $"answers {string.Join(", ", answers.Select(answer => (int)answer.Status).Distinct())}");
    }

    private static void Report(string what, bool held, string detail)
    {
        failures += held ? 0 : 1;
        Console.WriteLine($"  {(held ? "held  " : "FAILED")}  {what}{(detail.Length > 0 ? $": {detail}" : "")}");
    }

    private static Task<Client.Answer[]> Each(params Task<Client.Answer>[] attempts) => Task.WhenAll(attempts);

    private static bool HasRetryAfter(IEnumerable<Client.Answer> answers) =>
        answers.Where(answer => answer.Status == HttpStatusCode.TooManyRequests).All(answer => answer.RetryAfter > TimeSpan.Zero);

    private static object Team(string name, string run, double rating = 0, int wins = 1) => new
    {
        BattleName = "arena0",
        PatchID = "",
        Name = name,
        Wins = wins,
        Loses = 0,
        Rang = -1,
        CurRang = 2,
        RunID = run,
        Rating = rating,
        HeroLevelPosition = (string[])["ram#1#0,0#1"],
        Timestamp = new { _serverTime = true },
    };

    private static JsonObject? Stored(ServerUnderTest server, string collection, string id) =>
        Query(server, "SELECT body FROM documents WHERE collection = $1 AND id = $2", collection, id) is { } body
            ? JsonNode.Parse(body)!.AsObject()
            : null;

    private static string EveOf(ServerUnderTest server) =>
        Query(server, "SELECT owner FROM documents WHERE collection = 'battles' AND id = 'arena0#eve'") ?? "";

    private static long OwnedBytes(ServerUnderTest server, string owner) =>
        long.Parse(Query(server, "SELECT CAST(total(length(CAST(body AS BLOB))) AS INTEGER) FROM documents WHERE owner = $1", owner) ?? "0",
            System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Looks into the server's file beside it, as only the one who runs the server can.</summary>
    private static string? Query(ServerUnderTest server, string sql, params object[] values)
    {
        using var connection = new SqliteConnection($"Data Source={server.DatabasePath};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index + 1}", value);
        return command.ExecuteScalar()?.ToString();
    }
}
