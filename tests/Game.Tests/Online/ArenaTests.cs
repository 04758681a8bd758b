/*
 * Plays arena runs from start to finish through the game's own screens and checks lives, wins,
 * rank, gold, windows and the records left in the back end. A run is driven by strings of
 * outcomes, one letter a battle, so the expected totals can be counted from the letters. Most
 * tests start with StartAtRank, or with StartRunFromMenu where the way in and out matters, then
 * call Fight and read the game's static state or the result screen. A run is made on the visit to
 * the board, so preferences and settings that shape it must be set before that visit.
 */
namespace GameTests.Online;

public sealed class ArenaTests : RunTest
{
    private const string Board = GameData.LocationId.arena;

    [Fact]
    public void EightWinsAcrossARestartRaiseTheRankAndPay()
    {
        StartGame();
        Visit(Board);
        // From 7 lives and 0 wins, two wins and one loss give the 6/7 and 2/8 that must survive
        // the restart.
        Fight("WLW");
        RestartGame();
        Visit(Board);
        Assert.Equal("Lives: <b>6/7</b> Wins: <b>2/8</b>", $"{Game.MergeUI.arenaUI.livesTxt.Text} {Game.MergeUI.arenaUI.winsTxt.Text}");
        var gold = Save.Gold;

        // Five losses take the 6 lives down to 1, and six wins take the 2 wins to 8, so the run
        // ends as won with its last possible life. These are the 11 battles counted below.
        Fight("LLLLLWWWWWW");

        var result = ShownResult<ArenaResultScreen>();
        Assert.True(result.winContainer.Active && result.promotedContainer.Active);
        Assert.Equal((110, "110", "Stone"), (Save.Gold - gold, result.winRewardText.Text, result.rankText.Text));
        // The arena's panel is hidden while the result is shown, and the next visit has to bring
        // it back to 1.
        Assert.Equal(0, Game.MergeUI.arenaUI.canvasGroup.Alpha);

        // The restart kept only the preferences, so these are the battles since.
        Assert.Equal(11, Uploads().Count);
        Player.Click(result.okButton);
        AwaitTransition();
        Visit(Board);
        Assert.Equal((1, 7, 0), (Arena.curRun.starsRang, Arena.curRun.lives, Arena.curRun.wins));
        Assert.Equal(1, Game.MergeUI.arenaUI.canvasGroup.Alpha);
    }

    [Fact]
    public void TheLastLifeEndsTheRunARankLowerAndOnlyThatIsReported()
    {
        // Each request fails, so the ranks below must come from the game's own bookkeeping and not
        // from an answer.
        UseServer(_ => new("", 500));
        StartAtRank(3);
        var runId = Arena.curRun.runId;
        // The win costs nothing and the seven losses use up all 7 lives, which takes the rank from
        // 3 to 2.
        Fight("WLLLLLLL");

        var result = ShownResult<ArenaResultScreen>();
        Assert.True(result.loseContainer.Active && result.demotedContainer.Active);
        Assert.Equal((2, "7"), (Arena.curRun.starsRang, result.winRewardText.Text));

        Player.Click(result.okButton);
        AwaitTransition();
        Visit(Board);
        var run = (Arena.curRun.runId, Arena.curRun.lives);
        // Answering No must leave both the run's id and its lives alone, and no window open.
        Surrender(confirmed: false);
        Assert.Equal(run, (Arena.curRun.runId, Arena.curRun.lives));
        Assert.False(result.Owner.Active || Game.UIManager.AnyWindowActive);
        Surrender();
        Settle();
        Assert.True(result.Owner.Active && result.surrenderContainer.Active && !result.winReward.Active);
        // The confirmed surrender costs a rank as well: 3 became 2 with the lost run and now
        // becomes 1.
        Assert.Equal(1, Arena.curRun.starsRang);
        // One report for two ended runs: the surrender sends none. It carries the first run's id
        // and the rank it was played at, 3, not the 2 that followed. With eight battles counted
        // from arena0, the last gate is arena7.
        Assert.StartsWith(
            $"GET /updateData?runid={runId}&rank=3&result=0&lastgate=arena7&win=0 ", Assert.Single(Requests, head => head.Contains("updateData")));
    }

    /// <summary>
    /// The three ways to an end: no win at all, no loss at all, and seven wins followed by the loss
    /// of each life, one win short of the goal.
    /// </summary>
    [Theory]
    [InlineData("LLLLLLL")]
    [InlineData("WWWWWWWW")]
    [InlineData("WWWWWWWLLLLLLL")]
    public void ARunStartedFromTheMenuEndsBackThereWithEveryButtonAnswering(string outcomes)
    {
        var menu = StartRunFromMenu();
        Fight(outcomes);

        Player.Click(ShownResult<ArenaResultScreen>().okButton);
        AwaitTransition();
        Player.Press(Key.Space);
        Player.Click(menu.arenaButton);
        AwaitTransition();

        // The menu object is the one that the run was started from, so a button that stopped
        // answering after the first run would leave it active here.
        Assert.False(menu.Owner.Active);
        Assert.Equal((Board, 7, 0), (Game.LocationController.CurrentLocation.Id, Arena.curRun.lives, Arena.curRun.wins));
    }

    [Fact]
    public void ARunPlayedWithTheWholeBoardStillEndsAtAMenuThatOpensOptionsAndTheCampaign()
    {
        var menu = StartRunFromMenu();

        LookAround();
        AskToLeaveAndStay();
        EnterGate();
        Decide(win: false, watchReplay: true);
        // The replayed battle above was already a loss, so six more use up the 7 lives.
        Fight("LLLLLL");
        Player.Click(ShownResult<ArenaResultScreen>().okButton);
        AwaitTransition();
        Player.Press(Key.Space);
        Player.Click(menu.optionsButton);
        Run(0.5f);
        Assert.True(Game.UIManager.IsElementActive("OptionsWindow"));
        Player.Press(Key.Escape);
        Run(0.5f);
        Player.Click(menu.campaignButton);
        AwaitTransition();

        Assert.True(Game.UIManager.IsElementActive("RaceSelectScreen"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLeaveQuestionAskedBeforeTheNamePromptComesAloneAndTheMenuStillsTheBoardBeneath(bool leave)
    {
        var menu = StartRunFromMenu(named: false);
        Player.Press(Key.Escape);
        // One second goes well past the half second after which the name prompt is due, so finding
        // the dialog alone shows that the prompt waits for the answer.
        Run(1);
        Assert.Equal(["DungeonExitDialog"], OpenWindows());

        var dialog = Window<BattleExitDialog>("DungeonExitDialog");
        Player.Click(leave ? dialog.yesButton : dialog.noButton);
        Run(0.2f);
        AwaitTransition();
        Run(1);

        // No lets the postponed name prompt appear, while Yes drops it together with the board.
        Assert.Equal(leave ? [] : ["AvatarSelectScreen"], OpenWindows());
        Assert.Equal(leave, menu.Owner.Active);
        Assert.Equal(!leave, Game.MergeFieldContainer.ActiveInHierarchy && Game.MergeUI.IsRunning && Game.CommonUI.ActiveInHierarchy);
    }

    [Fact]
    public void ARestartBeforeTheFirstVisitStillGivesAWholeRunEasedByLossesInTheOpening()
    {
        StartGame();
        RestartGame();
        // Both values are set after the restart and before the visit, because that visit makes the
        // run from them. The initial rank of 3 is lowered to 2 by the one recorded loss, and the
        // loss is then used up: the preference reads 0.
        Preferences.SetInt("tutor_lose", 1);
        SetMeta("initial_rank", 3);
        Visit(Board);

        Assert.Equal((7, 2, 8), (Arena.curRun.lives, Arena.curRun.starsRang, Arena.curRun.runId.Length));
        Assert.Equal(0, Preferences.GetInt("tutor_lose"));
    }

    /// <summary>Every team of the back end inside the game is the player's own, which it would refuse to have credited.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackEndInsideTheGameIsNotAskedToCreditAnOpponent(bool playerWins)
    {
        StartAtRank(5);
        Face(2);
        Fight(playerWins ? "W" : "L");

        var record = Uploads()["them"];
        // These are the totals that Face stored. They stay the same whether the player wins or
        // loses, and the record gets no update time.
        Assert.Equal((6, 1, 2, null), (record.Wins, record.Loses, record.Rang, record.LastUpdated));
    }

    [Fact]
    public void AnOpponentWhoWasOnlyLookedAtIsNotCreditedWithTheNextBattle()
    {
        StartAtRank(0);
        Face(rank: 0);
        Arena.GetData("arena0", (_, _, _) => { }, (_, _) => Assert.Fail("The opponent is there."));
        // GetData has already looked up the team dealt for the first gate. Emptying the list
        // leaves that gate without it, so the battle is fought against Nature, and the win must
        // not add a second loss to the team seen before.
        Arena.runBattles.main.Clear();
        Fight("W");

        Assert.Equal(("Nature", 1), (Arena.btlOp, Uploads()["them"].Loses));
    }

    [Fact]
    public void ThreeHeroesAtTheFirstGateKeepTheRunFromTheBackEnd()
    {
        StartAtRank(0);
        var board = Game.MergeField;
        // The heroes are put straight onto free places around the middle of the first zone,
        // without being earned or merged.
        foreach (var hero in GameData.Heroes.Where(row => row.Stars == 2).Take(3))
            board.CreateItem(hero.Id, board.GetNearestEmptyPlace(2, board.zonesController.zones[0].center));
        // Two battles would otherwise leave two uploads, as each battle of a plain run leaves one.
        Fight("WW");

        Assert.Empty(Uploads());
        Surrender();
        // The mark against the run goes with the run: after the surrender it is back at 0.
        Assert.Equal(0, ArenaManager.CHEAT);
    }

    /// <summary>The rules that the back end checks uploads with allow the most perks that the game itself can give a team.</summary>
    [Fact]
    public void APerkFromEveryBookOfTheBoardGoesUpWithTheTeam()
    {
        StartAtRank(0);
        // The books stand in zones that the run opens later; what each offers was drawn when the board was built.
        var record = Game.LocationController.LocationModel;
        List<string> chosen = [];
        // ToList takes the groups before the first SetPerk, so the loop does not depend on the
        // list of offers staying as it was while perks are chosen.
        foreach (var offers in record.AvailablePerks.GroupBy(offer => offer.ZoneIndex).ToList())
        {
            chosen.Add(offers.Last().PerkId);
            record.SetPerk(offers.Key, chosen[^1]);
        }

        Fight("W");

        Assert.Equal(3, chosen.Distinct().Count());
        // Both sides are sorted, so only the set of perks matters and not the order in which the
        // team carries them.
        Assert.Equal(chosen.Order(), Assert.Single(Uploads()).Value.HeroPerks.Order());
    }

    [Fact]
    public void TheDevelopersCanCountAndClearOutUploads()
    {
        StartAtRank(0);
        // The two teams differ only in id and patch, so the patch alone decides which one is
        // cleared out.
        foreach (var (id, patch) in ((string, string)[])[("now", Wire.Patch), ("old", "0.1")])
        {
            var team = new Counter { BattleName = "arena2", Rang = 5, Wins = 3, Loses = 1, PatchID = patch, HeroLevelPosition = ["ram#2#0,0#1"] };
            OtherPlayers.Upload(id, team with { Timestamp = Backend.Timestamps.ServerTime });
        }

        Arena.GetDataBtn!.Clicked.Raise();
        Arena.DeleteOldBtn!.Clicked.Raise();
        Settle();

        // The 0.75 is the share of battles won: 3 wins out of 3 + 1.
        Assert.Contains("amonster,ram2,4,1,0.75,1", File.ReadAllLines(DataFolder.PathOf("stats.csv")));
        Assert.Equal(["now"], Uploads().Keys);
    }

    [Fact]
    public void AReviewIsAskedForOnceAfterAWinOfASeasonedPlayer()
    {
        StartAtRank(0);
        var prompt = new CountingPrompt();
        Game.ReviewsManager.reviewManager = prompt;
        Fight("W");
        // Each of the first two battles lacks one condition: the win comes before the second
        // dungeon is complete, and the battle after it is a loss. Of the two wins that follow,
        // only one may launch the prompt.
        Save.SecondDungeonComplete = true;
        Fight("L");
        Assert.Equal(0, prompt.Launches);

        Fight("WW");
        Assert.Equal((1, true), (prompt.Launches, Save.IsReviewShown));
    }

    /// <summary>
    /// The parts are compared as numbers: as text, 9.0.0 would come after 10.0.0. An equal version
    /// and a missing setting both forbid writing.
    /// </summary>
    [Theory]
    [InlineData("9.0.0", "10.0.0", true)]
    [InlineData("10.0.0", "9.0.0", false)]
    [InlineData("9.0.0", "9.0.0", false)]
    [InlineData("1.0.0", null, false)]
    public void OnlyVersionsBeforeTheDevelopersOwnWriteToOtherPlayersRecords(string running, string? developers, bool writes)
    {
        App.VersionSetting.Value = running;
        StartGame();
        ReplaceSetting("appversion_debug", developers);

        Assert.Equal(writes, ArenaManager.ALLOW_WRITE);
    }

    /// <summary>
    /// Turns the run's first opponent into a stored record named "them" with 6 wins and 1 loss. The
    /// run must exist already, since its first team is changed in place.
    /// </summary>
    private static void Face(int rank)
    {
        var team = Arena.runBattles.main[0];
        (team.battleRef, team.Rang, team.Wins, team.Loses) = ("them", rank, 6, 1);
        OtherPlayers.Upload(team.battleRef, Counter.Of(team));
        // The deal is noted with the player's rank, not the opponent's, and reaches only
        // identities that already have a token.
        OtherPlayers.Deal(team.battleRef, Arena.curRun.starsRang, team.Wins, team.Loses);
    }

    private void StartAtRank(int rank)
    {
        StartGame();
        SetMeta("initial_rank", rank);
        Visit(Board);
    }

    /// <summary>
    /// Both calls complete at once with null, so nothing waits on a real prompt. Only Launch
    /// counts.
    /// </summary>
    private sealed class CountingPrompt : IReviewPrompt
    {
        public int Launches { get; private set; }

        public Task<string?> Request() => Task.FromResult<string?>(null);

        public Task<string?> Launch()
        {
            Launches++;
            return Request();
        }
    }

    /// <summary>
    /// Reads the camera at the moment of the call, so the point is good only until the view moves
    /// or zooms.
    /// </summary>
    private static Vector2 PointOf(MergeItemView item) => Camera.Main!.WorldToScreen(Game.MergeField.grid.CellPosition(item.position, true));

    /// <summary>Every zoom level and back, a pull of the land, and a rest at the bottom edge of the screen.</summary>
    private static void LookAround()
    {
        var zoom = Game.MergeUI.zoomButtons;
        for (var i = 0; i < zoom.Count; i++)
        {
            // Takes whichever button is showing at that moment, and fails if none is. The pause
            // lets the view change before the next search.
            Player.Click(zoom.First(button => button.Owner.ActiveInHierarchy));
            Run(0.3f);
        }

        Player.Drag(Screen.Size / 2, Screen.Size / 3);
        Player.Hover(new Vector2(Screen.Size.X / 2, 1));
        Run(2);
        // Takes the pointer off the edge, so that it does not rest there during the steps that
        // follow.
        Player.Hover(Screen.Size / 2);
    }

    /// <summary>Escape with an item selected, and No in the question that follows.</summary>
    private static void AskToLeaveAndStay()
    {
        Player.Click(PointOf(Game.MergeField.items.First(item => item.Is(GameData.MergeItemType.gate))));
        Run(0.3f);
        Assert.NotNull(Game.MergeField.selectedItem);
        Player.Press(Key.Escape);
        Run(0.5f);
        Assert.True(Game.UIManager.IsElementActive("DungeonExitDialog"));
        Player.Click(Window<BattleExitDialog>("DungeonExitDialog").noButton);
        Run(0.5f);
    }

    /// <summary>
    /// Lists only active direct children, in the order of the hierarchy, so comparisons with it
    /// check order as well as names.
    /// </summary>
    private static string[] OpenWindows() => [.. Game.UIManager.Owner.Children.Where(window => window.Active).Select(window => window.Name)];

    /// <summary>A new player's first look at the arena, from the menu. Without a name, it ends inside the half second before the prompt.</summary>
    private MainMenuScreen StartRunFromMenu(bool named = true)
    {
        StartGame(StartingRaceHelper.Race.Unselected);
        SkipIntroductions();
        var ready = false;
        // Subscribed before the click, so the event cannot be missed during the transition.
        EventManager.LOCATION_READY += _ => ready = true;
        if (!named)
            Save.ArenaName = null;
        var menu = Game.MainMenuScreen;
        Player.Press(Key.Space);
        Player.Click(menu.arenaButton);
        AwaitTransition();
        Settle();
        // With a name the condition holds at once. Without one, the short wait below has to be
        // counted from the moment the location is ready: 0.2 seconds stays inside the half second,
        // 0.7 goes past it.
        RunUntil(() => named || ready);
        Run(named ? 0.7f : 0.2f);
        return menu;
    }
}
