/*
 * Plays battles through the controls of the battle screen, from the start button to the return to
 * the board, the kingdom or the list of test battles. Open or Prepare sets up the battle, Tap
 * clicks and lets windows open or close, and AwaitResult runs the game until the result screen is
 * visible. The tests then read the model, the time scale, the open windows and the events raised.
 * Listeners are attached before the action whose events they record.
 */
using BattleSystem.Hud;
using BattleSystem.Replays;
using BattleSystem.Stats;
using Templates.BattleHud;

namespace GameTests.BattleScreen;

public sealed class ControlsTests : BattleScreenTest
{
    [Fact]
    public void ABattleIsFoughtReadAndLeftOnce()
    {
        Open(TestTeams.Nine(placed: 5));
        var (transitions, reported) = (0, new List<int>());
        EventManager.TRANSITION_START += _ => transitions++;
        EventManager.BATTLE_QUIT += e => reported.Add(e.num);
        Tap(Controls.startBtn);
        Assert.False(Bar.containerBattle.Active);
        AwaitResult();

        Assert.True(Result.pveWin.ActiveInHierarchy);
        var rows = Controls.myStat.Children.Concat(Controls.enemyStat.Children)
            .Where(row => row.Active).Select(row => row.Require<GBind>());
        Assert.Equal(ModelStatistics.instance.battleStats.Count, rows.Count());
        // The bars are measured against the highest damage, so the longest one is exactly full.
        Assert.Equal(1, rows.Max(row => row.GetText("dealt")!.Owner.Parent!.Require<Image>().FillAmount));
        Tap(rows.Last().GetButton("ava")!);
        Player.Press(Key.Escape);
        Run(WindowTime);

        // Click lets no time pass, unlike Tap, so all three ways out are asked for at once. Only
        // one may lead to a transition and a report.
        Player.Click(Result.okButton);
        Controls.QuitWithResult();
        Controls.ShowExitDialog();
        AwaitTransition();
        Assert.Equal(1, transitions);
        Assert.Equal([0], reported);
        Assert.False(Controls.Owner.ActiveInHierarchy);
        Assert.True(Game.MergeUI.Owner.Active);
    }

    [Fact]
    public void SpeedPauseHelpAndTheExitDialogShareTheTimeScale()
    {
        Open(TestTeams.Trio());
        Tap(Controls.startBtn);
        // The button shows the present speed, and pressing it moves on to the next: x1 leads to 2
        // and x2 to 3.
        Tap(Controls.x1spd);
        Assert.Equal(2, Time.Scale);

        Player.Press(Key.Escape);
        Run(WindowTime);
        Assert.Equal(0, Time.Scale);
        Player.Press(Key.Escape);
        Run(WindowTime);
        // Closing the dialog brings back the speed chosen before, not the normal one.
        Assert.Equal(2, Time.Scale);

        Tap(Controls.pauseBtn);
        Tap(Controls.x2spd);
        Tap(Controls.helpButton);
        Player.Press(Key.Escape);
        Run(WindowTime);
        // The speed button and the closed help window must not end the pause. The speed of 3
        // chosen meanwhile takes effect on unpausing and is stored.
        Assert.Equal(0, Time.Scale);
        Tap(Controls.unpauseBtn);
        Assert.Equal((3, 3), (Time.Scale, Preferences.GetInt("speed")));
    }

    [Theory]
    [InlineData(Campaign, -1)]
    [InlineData("arena", 1)]
    public void LeavingARunsBattleLosesItWhileACampaignBattleHasNoResult(string battle, int expected)
    {
        StartOnBoard();
        // Looks the battle up by part of its name and throws if there is none.
        Prepare(TestTeams.Trio(), Model.parsedBattles.First(row => row.battleName.Contains(battle)).battleName,
            enemies: TestTeams.Rivals());
        int? reported = null;
        EventManager.BATTLE_QUIT += e => reported = e.num;
        Tap(Controls.startBtn);
        Tap(Controls.back);
        Tap(Window<BattleExitDialog>().yesButton);
        // Only the arena battle shows a result screen, which has to be confirmed before the
        // transition; the campaign battle goes straight back and reports -1.
        if (expected == 1)
        {
            AwaitResult();
            Assert.True(Result.pveLose.Active);
            Tap(Result.okButton);
        }

        AwaitTransition();
        Assert.Equal((expected, 1), (reported, Time.Scale));
    }

    [Fact]
    public void NobodyFightsWithoutAHero()
    {
        // Bench leaves both heroes unplaced, so the start button must answer with a popup and stay
        // in placement.
        Open(Bench(2));
        Tap(Controls.startBtn);
        Assert.Equal(Localizer.Translate("UI/battle_enter_fail"), Window<BasePopup>().text!.Text);
        Assert.True(MainStates.Placing);
    }

    [Fact]
    public void TheLastBattleIsReplayedAndTheEmptyEntryIsNot()
    {
        StartOnBoard();
        // No battle has been fought yet, so the call has to leave the board as it is.
        ReplayManager.instance.ReplayLast();
        Assert.True(Game.MergeUI.Owner.Active);

        var rounds = -1;
        // The number of rounds is noted when the battle ends, to compare it with the recorded one
        // later.
        EventManager.BATTLE_ENDED += _ => rounds = Model.roundNum;
        Prepare(TestTeams.Nine(placed: 5), enemies: TestTeams.Rivals());
        Tap(Controls.startBtn);
        // Both places are measured in the real battle, since the pause button is inactive in the
        // replay.
        var (speedAt, pauseAt) = (Player.PointOf(Controls.x1spd.Owner), Player.PointOf(Controls.pauseBtn.Owner));
        AwaitResult();
        var document = Replay.Of(ReplayManager.instance.content.Children[0].Require<UnoReplay>())!;
        Assert.Equal((1, rounds, 5), (document.Wins, document.Rounds, document.HeroLevelPosition.Count));
        Assert.Equal("berserker#2#2,3#1", document.HeroLevelPosition[1]);
        Assert.Equal(["", "art_sword", "", "", ""], document.HeroArtefacts);

        Tap(Result.replayButton);
        RunUntil(() => MainStates.InProgress, 1);
        Assert.Equal((true, 5), (Model.inReplay, MainStates.instance.alliedCount));

        // The pause button is hidden in a replay, and a press where it was must not land on the speed button.
        Assert.Equal((speedAt, false), (Player.PointOf(Controls.x1spd.Owner), Controls.pauseBtn.Owner.Active));
        Player.Click(pauseAt);
        Assert.Equal(1, Time.Scale);
        AwaitResult();
        Assert.Equal(3, ReplayManager.instance.content.Children.Count);
    }

    [Fact]
    public void SurrenderingAReplayShowsTheResultOfTheRealBattleAgain()
    {
        StartOnBoard();
        Prepare(TestTeams.Nine(placed: 5), Model.parsedBattles.First(row => row.battleName.Contains("arena")).battleName,
            enemies: TestTeams.Rivals());
        Tap(Controls.startBtn);
        AwaitResult();
        // The figures are taken before the replay starts; giving up the replay must show the win
        // with these same figures and no loss.
        var figures = Figures();

        Tap(Result.replayButton);
        RunUntil(() => MainStates.InProgress, 1);
        Tap(Controls.back);
        Tap(Window<BattleExitDialog>().yesButton);
        AwaitResult();
        Assert.True(Result.pveWin.Active);
        Assert.Equal(figures, Figures());

        Tap(Result.okButton);
        AwaitTransition();
        Assert.True(Game.MergeUI.Owner.Active);

        static List<string> Figures() => Controls.myStat.GetAllInChildren<Label>().ConvertAll(label => label.Text);
    }

    [Fact]
    public void WithCheatsTheExitDialogSkipsToTheEnd()
    {
        Open(TestTeams.Nine(placed: 5));
        GameSettings.EnableCheats = true;
        Tap(Controls.startBtn);
        Tap(Controls.back);
        Tap(Window<BattleExitDialog>().restartButton);
        AwaitResult();
        // Skipping has to switch itself off at the end and leave the normal time scale behind.
        Assert.Equal((false, 1), (Model.SkipMode, Time.Scale));
    }

    [Fact]
    public void GoingBackFromTheChoiceOfHeroesReturnsToTheKingdom()
    {
        // Eight different heroes are placed first, and the help is marked as seen so that it does
        // not open over the choice of heroes.
        StartOnBoard(GameData.LocationId.@base);
        foreach (var hero in GameData.Heroes.DistinctBy(row => row.HeroId).Take(8))
            Display.DisplayTest.Place(hero.Id);
        Save.helpModel.MarkHelpAsViewed(CurrentGame.Help.HelpController.contentBattle);
        // The kingdom is entered before the battle location, because it is the place that going
        // back must lead to.
        Enter(GameData.LocationId.kingdom);
        Enter(GameData.LocationId.pve1);
        Assert.True(Game.GameController.InHeroSelect);

        Tap(Controls.back);
        Run(3);
        AwaitTransition();
        Assert.Equal((false, GameData.LocationId.kingdom), (Game.GameController.InHeroSelect, Game.LocationController.CurrentLocation.Id));
        Assert.Equal((true, false), (Game.MergeUI.Owner.Active, Controls.Owner.ActiveInHierarchy));
    }

    [Theory]
    [InlineData(200)]
    [InlineData(500)]
    public void AnUploadKeepsTheCommentOutOfThePathAndTellsFailureFromSuccess(int status)
    {
        var request = "";
        // Only the upload gets the tested status; the game's other requests succeed, so an error
        // can come from the upload alone.
        using var server = new LoopbackServer(head =>
        {
            if (head.Contains("replays"))
                request = head;
            return new("{}", head.Contains("replays") ? status : 200);
        });
        AppSettings.BackendAddress.Value = server.Address;
        Open(TestTeams.Trio(), enemies: TestTeams.Rivals());
        var entry = ReplayManager.instance.content.Children[0].Require<UnoReplay>();
        entry.Fill(0);
        entry.comment.Text = "../saves/me";
        entry.SendSave();
        FinishRequests();

        // Each slash of the comment is sent as %2F, so "../saves/me" stays a single part of the
        // path.
        Assert.Contains("_..%2Fsaves%2Fme", request);
        Assert.Equal(status == 200, Logged.Exists(line => line.Text == "--REPLAY SEND--"));
        if (status != 200)
            ExpectError("The replay was not sent");
    }

    [Fact]
    public void TheSoakLoopPreparesOneBattleAfterEachResultUntilItIsSwitchedOff()
    {
        StartOnBoard();
        var prepared = 0;
        EventManager.BATTLE_PREPARING += _ => prepared++;
        Controls.isAuto = true;
        Controls.AutoBattle();
        RunUntil(() => prepared == 2, 900);
        // Switched off while the second battle is prepared: no third one may follow in the next
        // two seconds, but the second still starts.
        Controls.isAuto = false;
        Run(2);
        Assert.Equal(2, prepared);
        Assert.Equal(6, File.ReadAllLines(DataFolder.PathOf(UIBattleChose.SoakLog)).Length);
        RunUntil(() => MainStates.InProgress, 2);
    }

    [Fact]
    public void TheTestSceneLaunchesABattleAndReturnsToItsList()
    {
        StartGame();
        Scene.Load(BattleTestScene.Name);
        Run(WindowTime);
        // The list follows the order of the parsed battles, so its second entry launches the
        // battle with index 1.
        Tap(Controls.allTasks.Children[1]);
        Assert.Equal(Model.parsedBattles[1].battleName, Model.savedBtlName);
        Tap(Controls.back);
        // From here a battle is brought to its result without another choice from the list.
        Tap(Controls.btnTrg);
        Tap(Controls.startBtn);
        AwaitResult();
        Tap(Result.okButton);
        Assert.True(Controls.listPanel.Active);
    }
}
