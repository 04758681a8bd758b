/*
 * Covers sign-in, the exchange of saves with the server, and analytics. Some tests run a real
 * server process and look into its SQLite file, others answer requests with fixed replies. The
 * client keeps its identity and the keys of its guest and account saves in Preferences, and a
 * finished location is the occasion for an upload. NewPlayer resets the client but not the server,
 * which lets several players meet in one test.
 */
using Microsoft.Data.Sqlite;

namespace GameTests.Online;

public sealed class AccountTests : RunTest
{
    /// <summary>
    /// The lookup of the save has to carry both values on: ann as googleid and ticket in the
    /// X-Account-Token header.
    /// </summary>
    private const string SignedIn = """{"UserId":"ann","Email":"ann@example.org","Token":"ticket"}""";

    [Fact]
    public void TwoPlayersMeetOnTheRealServerAndASaveMovesBetweenThem()
    {
        using var server = new ServerProcess();
        NewPlayer(server);
        (Save.ArenaName, Save.Gold) = ("Ann", 77);
        SignIn();
        Visit(GameData.LocationId.arena);
        Fight("W");
        Surrender();
        var gold = Save.Gold;
        // Ann's last state has to reach the server before the reset below wipes it from the
        // client.
        Run(1.1f);
        Settle();

        NewPlayer(server);
        Visit(GameData.LocationId.arena);
        // The server's choice of opponents may leave Ann out or further down, so battles are
        // requested until she is the first.
        RunUntil(() =>
        {
            Arena.RequesAll10Battles();
            Settle();
            return Arena.runBattles.main[0].Name == "Ann";
        });
        Fight("L");
        var scores = Window<HighscoresWindow>();
        scores.SetData();
        Settle();
        // The second player is new to the server, so its fight waits to count until it has played a while.
        var best = Assert.Single(scores.highscores.main);
        Assert.Equal(("Ann", "Ann", 1, 0, -1), (Arena.btlOp, best.Name, best.Wins, best.Loses, best.Rang));

        SignIn();
        // The sign-in brings Ann's save back and starts the game again from it, so the test waits
        // for that start before the transition.
        RunUntil(() => Game.Initialized);
        AwaitTransition();
        Assert.Equal(("Ann", gold, 7), (Save.ArenaName, Save.Gold, Arena.curRun.lives));
        Assert.True(Game.MainMenuScreen.Owner.Active);
        Visit(GameData.LocationId.arena);
        Fight("W");
        // The run with Ann's earlier win was surrendered, so this win is the first of a new one.
        Assert.Equal(1, Arena.curRun.wins);
    }

    [Fact]
    public void APlayerAndAServerFromBeforeIdentitiesGoOnTogether()
    {
        using var server = ServerProcess.On(Path.Combine(Repository.Root, "tests", "Backend.Tests", "Data", "made-before-owners.db"));
        var old = StoredSave(server, "GUEST#old");
        NewPlayer(server);
        Preferences.SetString("generated_id", "GUEST#old");
        Preferences.SetString(FLogin.GuestSaveKey, "GUEST#old");
        FinishLocation();
        // The upload runs beside the game, so the test polls until the server's copy equals the
        // local save.
        RunUntil(() => StoredSave(server, Preferences.GetString(FLogin.GuestSaveKey)) == Preferences.GetString(SaveController.GameKey), 10);

        // Nobody can prove that the old guest save is theirs, so the player gets a new one and the old one stays.
        var guestSave = Preferences.GetString(FLogin.GuestSaveKey);
        Assert.NotEqual("GUEST#old", guestSave);
        Assert.StartsWith("GUEST#", guestSave);
        Assert.Equal(Preferences.GetString(SaveController.GameKey), StoredSave(server, guestSave));
        Assert.Equal(old, StoredSave(server, "GUEST#old"));

        SignIn("olda", "old secret");
        RunUntil(() => Game.Initialized);
        AwaitTransition();
        Assert.Equal(("Olda", 4242), (Save.ArenaName, Save.Gold));
        Save.Gold = 4343;
        Step();
        FinishLocation();
        // The upload must go to the document that the account already had in the old database, not
        // to a new one.
        Assert.Contains("\"gold\":4343", StoredSave(server, "olda_acct1"));
    }

    [Fact]
    public void AnAccountWhoseSignInEndsKeepsItsSaveAndIsAskedToSignInAgainNotMadeAGuest()
    {
        // 0.00003 days are about 2.6 seconds, short enough to let a sign-in run out within the
        // test.
        using var server = new ServerProcess("--token-idle-days", "0.00003");
        NewPlayer(server);
        SignIn();
        FinishLocation();
        // Noted now to show later that the lapse changes neither the token nor the key of the
        // save.
        var (token, accountSave) = (Preferences.GetString(BackendClient.TokenKey), Preferences.GetString(FLogin.AccountSaveKey));
        Assert.Equal(Preferences.GetString(SaveController.GameKey), StoredSave(server, accountSave));

        // The server goes by the real clock, which Run does not move, so the test has to sleep:
        // about 2.6 seconds and half a second to spare.
        Thread.Sleep(TimeSpan.FromDays(0.00003) + TimeSpan.FromSeconds(0.5));
        Save.Gold = 1234;
        Step();
        FinishLocation();
        var notice = Window<SignInNotice>();
        Assert.True(notice.Owner.Active && BackendClient.instance.SignInNeeded);
        // The client keeps its old token, still marked as an account's, instead of swapping it for
        // a guest's.
        Assert.Equal((token, accountSave, 1), (Preferences.GetString(BackendClient.TokenKey), Preferences.GetString(FLogin.AccountSaveKey), Preferences.GetInt(BackendClient.AccountTokenKey)));
        Assert.DoesNotContain("1234", StoredSave(server, accountSave));
        // A token whose owner is not an account would belong to a guest; none may exist, and all
        // saves must have one owner.
        Assert.Equal("0", Scalar(server, "SELECT count(*) FROM tokens WHERE owner NOT IN (SELECT id FROM accounts)"));
        Assert.Equal("1", Scalar(server, "SELECT count(DISTINCT owner) FROM documents WHERE collection = 'saves'"));

        var options = Window<OptionsWindow>();
        options.Owner.Active = false;
        // Switching the window off and on makes it read the sign-in state anew.
        options.Owner.Active = true;
        Assert.Equal(("UI/google_login", true), (options.googleLoginLocalization.Term, options.googleLoginButton.Interactable));
        options.Owner.Active = false;

        notice.OnSignInClick();
        Settle();
        Run(1.1f);
        Settle();
        Assert.False(BackendClient.instance.SignInNeeded);
        // The gold gained while signed out must win over the older save on the server, and is then
        // uploaded to the same document.
        Assert.Equal(1234, Save.Gold);
        Assert.Equal(Preferences.GetString(SaveController.GameKey), StoredSave(server, accountSave));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("<html>")]
    [InlineData("""{"error":"busy"}""")]
    [InlineData("""{"Dref":"d","Save":""}""")]
    [InlineData("""{"Dref":"d","Save":"[1]"}""")]
    [InlineData("""{"Dref":"d","Save":"{\"helpModel\":null}"}""")]
    [InlineData("""{"Dref":"d","Save":"{\"error\":\"busy\"}"}""")]
    [InlineData("""{"Dref":"","Save":"{\"saveTime\":\"2025-01-01T00:00:00Z\"}"}""")]
    [InlineData("""{"Dref":"d","Save":"{\"saveTime\":\"2025-01-01T00:00:00Z\",\"locations\":{\"dungeon1\":{\"locationId\":\"dungeon1\",\"items\":[{\"id\":\"x\"},{\"id\":\"x\"},{\"id\":\"x\"},{\"id\":\"x\"},{\"id\":\"x\"},{\"id\":\"x\"},{\"id\":\"x\"},{\"id\":\"x\"},{\"id\":\"x\"}]}}}"}""")]
    public void ALookupThatBringsNoSaveLeavesTheLocalOneAlone(string reply)
    {
        // The sign-in itself succeeds each time, so the reply to the lookup alone decides. The
        // replies range from text that is not JSON to a save that parses but cannot be used.
        UseServer(head => new(head.Contains("signIn") ? SignedIn : reply));
        StartGame();
        // One frame writes the local save, so there is something to compare with afterwards.
        Step();
        var before = Preferences.GetString(SaveController.GameKey);
        SignIn();

        Assert.Equal(before, Preferences.GetString(SaveController.GameKey));
        // The client must not go on waiting, nor remember a save for the account that it never
        // received.
        Assert.False(FLogin.instance.inWaiting || Preferences.HasKey(FLogin.AccountSaveKey));
        // The (?s) lets the dot run across line ends, from the request line to the header further
        // down.
        Assert.Matches(@"(?s)^GET /getLatestPosts\?googleid=ann .*X-Account-Token: ticket", Requests.Last());
    }

    [Fact]
    public void AGuestSaveThatCouldNotBeCreatedIsCreatedAtTheNextOccasion()
    {
        var status = 500;
        UseServer(_ => new("{}", status));
        StartGame();
        FinishLocation();
        // A key stored after the failed attempt would make the client update a save that the
        // server does not have.
        Assert.False(Preferences.HasKey(FLogin.GuestSaveKey));

        // The reply function reads this variable at each request, so the server recovers from here
        // on.
        status = 200;
        Requests.Clear();
        FinishLocation();
        FLogin.instance.DeleteSave();
        Settle();
        // The stand-in gives no identity, so each write asks for one first.
        var writes = Requests.Where(head => !head.StartsWith("POST /guest ", StringComparison.Ordinal)).ToList();
        // One finished location now both creates the save and updates it; DeleteSave adds the last
        // request.
        Assert.Equal(["PUT", "PATCH", "DELETE"], writes.Select(head => head.Split(' ')[0]));
        // All three requests must name the same save. The %23 is the escaped # of GUEST#.
        Assert.StartsWith("/document?collection=saves&id=GUEST%23", Assert.Single(writes.Select(head => head.Split(' ')[1]).Distinct()));
    }

    [Fact]
    public void AnalyticsWaitForConsentAndAUniqueEventIsSentOnce()
    {
        StartGame();
        Game.FirebaseSaveModel.CCPAAccepted = false;
        Game.FirebaseController.LogEventWishlist();
        // Logged twice without consent, to show that the waiting events hold it only once when
        // consent comes.
        Game.FirebaseController.LogEventWishlist();
        Run(1);
        Assert.DoesNotContain(AnalyticsLines(), line => line.Contains("wishlist"));

        Game.FirebaseSaveModel.CCPAAccepted = true;
        Run(1);
        Assert.Single(AnalyticsLines(), line => line.Contains("wishlist"));
    }

    [Fact]
    public void APlaytimeMilestoneIsQueuedOnceInTheStepThatReachesIt()
    {
        StartGame();
        // Without consent the events stay in the queue, where the test can count them.
        Game.FirebaseSaveModel.CCPAAccepted = false;
        Game.MergeGameModel.Playtime = 290;

        RunUntil(() => Game.MergeGameModel.Playtime >= 300);
        // Playtime counts seconds, so 300 is the mark of five minutes. The event must be there in
        // the very step that reaches it, and ten seconds later there must still be only one.
        Assert.Equal(["playtime_5"], Milestones());
        RunUntil(() => Game.MergeGameModel.Playtime >= 310);
        Assert.Equal(["playtime_5"], Milestones());

        static string[] Milestones() =>
            [.. Game.FirebaseSaveModel.EventsQueue.Select(queued => queued.eventName).Where(name => name.StartsWith("playtime_", StringComparison.Ordinal))];
    }

    [Fact]
    public void TheAnalyticsFilesStayBounded()
    {
        var name = new string('x', 1000);
        for (var i = 0; i < 1000; i++)
            AnalyticsService.Send(new FirebaseEventModel { eventName = name });

        // Allows for two files, each of which may pass the limit by its last entry, which the
        // extra 2000 bytes cover. The lower bound shows that something was written.
        Assert.InRange(new DirectoryInfo(DataFolder.Path).GetFiles().Sum(file => file.Length), 1, 2 * (AnalyticsService.MaxFileBytes + 2000));
    }

    private static string[] AnalyticsLines() => File.ReadAllLines(DataFolder.PathOf(AnalyticsService.FileName));

    private static void FinishLocation()
    {
        EventManager.DUNGEON_OVER?.Invoke(new ArgPass());
        // The upload does not leave in the same frame as the event, so time has to pass before the
        // requests are settled.
        Run(1.1f);
        Settle();
    }

    private static void SignIn(string name = "ann", string secret = "open sesame")
    {
        (AppSettings.SignInName.Value, AppSettings.SignInSecret.Value) = (name, secret);
        // One frame stores what the test has just put into the save, so that the login works with
        // those values.
        Step();
        FLogin.instance.Login();
        Settle();
    }

    /// <summary>Nobody may read a save by its id, so the test looks into the server's file.</summary>
    private static string? StoredSave(ServerProcess server, string id) =>
        Scalar(server, "SELECT body ->> 'Save' FROM documents WHERE collection = 'saves' AND id = $1", id);

    private static string? Scalar(ServerProcess server, string sql, params object[] values)
    {
        // Read-only access cannot disturb the server that is using the file, and without pooling
        // the file is let go as soon as the connection is disposed.
        using var connection = new SqliteConnection($"Data Source={server.DatabasePath};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index + 1}", value);
        // Without a matching row the result is null; a count comes back as text, such as 1.
        return command.ExecuteScalar()?.ToString();
    }

    private void NewPlayer(ServerProcess server)
    {
        // A seed from 0 to 999 for each player, since two players with the same one would make the
        // same random choices. The address is set between the reset and the start, so that the new
        // game begins with it.
        ResetWorld(seed: Rng.Range(0, 1000));
        AppSettings.BackendAddress.Value = server.Address;
        StartGame();
    }
}
