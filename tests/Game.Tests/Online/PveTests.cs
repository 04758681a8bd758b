/*
 * Plays dungeon runs against dealt teams from the first gate to the result screen, and checks
 * lives, passed gates, gold and the way back to the kingdom. A run has 4 lives, and a loss costs
 * one but still opens the next gate, except at the last gate. The final test skips the battles and
 * checks how a list of opponents is prepared for its location.
 */
namespace GameTests.Online;

public sealed class PveTests : RunTest
{
    [Fact]
    public void LossesWithLivesLeftPassAGateButTheLastMustBeWon()
    {
        StartGame();
        Visit("pve1");
        Fight("WLW");
        RestartGame();
        Visit("pve1");
        // The loss took one of the 4 lives, yet all three gates count as passed.
        Assert.Equal(("Lives: <b>3</b>", 3), (Game.MergeUI.pveUI.livesTxt.Text, Pve.DISPLAY_WINS));

        // Five wins bring the 3 gates to 8. The loss at the ninth costs a life, 3 to 2, but does
        // not pass it, so one more win is needed.
        Fight("WWWWWL");
        Assert.Equal((2, 8), (Pve.DISPLAY_LIVES, Pve.DISPLAY_WINS));
        var gold = Save.Gold;
        Fight("W");

        var result = ShownResult<DungeonResultScreen>();
        Assert.True(result.winContainer.Active && Save.IsLocationClosed("pve1") && Save.Gold > gold);
        Assert.Equal($"{Save.Gold - gold}", result.winRewardText.Text);
        Assert.Empty(Uploads());
        Player.Click(result.okButton);
        AwaitTransition();
        Assert.Equal(GameData.LocationId.kingdom, Save.CurrentLocationId);
    }

    [Theory]
    [InlineData("LLLL")]
    [InlineData("L")]
    public void ALostOrSurrenderedRunStartsAnew(string battles)
    {
        StartGame();
        Visit("pve1");
        Fight(battles);
        // Four losses end the run by themselves; after a single one 3 lives are left, and the run
        // has to be given up.
        var surrenders = Pve.DISPLAY_LIVES > 0;
        if (surrenders)
            Surrender();

        var result = ShownResult<DungeonResultScreen>();
        Assert.Equal((surrenders, !surrenders), (result.surrenderContainer.Active, result.loseContainer.Active));
        RestartGame();
        Visit("pve1");
        Assert.Equal((4, 0, 1), (Pve.DISPLAY_LIVES, Pve.DISPLAY_WINS, Game.MergeField.zonesController.UnlockedZonesCount));
    }

    [Fact]
    public void ALostRunLeadsToTheKingdomWhereTheButtonsAnswer()
    {
        StartGame();
        Visit("pve1");
        Fight("LLLL");

        Player.Click(ShownResult<DungeonResultScreen>().okButton);
        AwaitTransition();
        Player.Click(Game.MergeUI.optionsButton);
        Run(0.5f);

        Assert.Equal(GameData.LocationId.kingdom, Game.LocationController.CurrentLocation.Id);
        Assert.True(Game.UIManager.IsElementActive("OptionsWindow"));
    }

    [Fact]
    public void ALateListGoesSortedAndWithItsPerksToTheLocationThatAskedForIt()
    {
        const string reply = """
            [{"BattleName":"arena10","Name":"c","HeroLevelPosition":["wolf#1#0,3#1"]}, null,
             {"BattleName":"arena2","Rang":5,"Name":"b","HeroLevelPosition":["wolf#1#0,3#1"]},
             {"BattleName":"arena2","Rang":3,"Name":"a","HeroPerks":["perk_vigor"],"HeroLevelPosition":["wolf#1#0,3#1"]}]
            """;
        UseServer(head => new(head.Contains("carry=ripper") ? reply : "[]"));
        StartGame();
        // The second call comes before anything settles, so the reply for pve4 arrives when pve6
        // is already current.
        Pve.SetCurrentLoc("pve4");
        Pve.SetCurrentLoc("pve6");
        Settle();

        var teams = Pve.allRunBattles.Single(list => list.locaName == "pve4").runBattles.main;
        // Gates sort by number, so arena2 comes before arena10, which text order would reverse;
        // within a gate the lower rank comes first. The null is dropped and the names are then
        // numbered anew from 0.
        Assert.Equal(["newpve0 a", "newpve1 b", "newpve2 c"], teams.Select(team => $"{team.BattleName} {team.Name}"));
        // The location's own perks for enemies come first, followed by those that the team
        // brought.
        Assert.Equal([.. ConfigLoader.GetAddPerksParamValue("pve4", "enemy", AdminTypes.APve), "perk_vigor"], teams[0].HeroPerks);
    }
}
