/*
 * Covers the help popups, the sorting tutorial and the hint panel, which answer game events such
 * as an arrival, a battle, a merge or an equipped artifact. The tests raise those events or bring
 * the game to the same point, run the clock, and check the screen, the current hint and what the
 * save recorded. Hint ids are built from location, zone and step: dungeon1_0_1 follows
 * dungeon1_0_0 in zone 0, and opening zone 1 leads to dungeon1_1_0.
 */
using CurrentGame.Help;

namespace GameTests.Menus;

public sealed class HelpTests : MenuTest
{
    private static string? Hint => Game.HintsController.CurrentHint?.Id;

    [Fact]
    public void AFirstArrivalIsReadyOnlyAfterItsGatesOtherWindowsAndItsHelp()
    {
        StartGame();
        List<string> ready = [];
        EventManager.LOCATION_READY += arg => ready.Add(arg.what);
        // On the first visit each progress event puts the gates back up, because nothing is ready
        // yet. On the second visit the list already has an entry, so the gates count as destroyed
        // from the start.
        EventManager.TRANSITION_PROGRESS += _ => Game.MergeField.LocationMechanic.GatesDestroyed = ready.Count > 0;
        Enter(GameData.LocationId.kingdom);
        Run(2);
        Assert.False(IsShown<HelpPopup>());

        // The message goes up before the gates fall, so that from here on it alone holds the help
        // back.
        Game.UIManager.ShowMessage("In the way");
        Game.MergeField.LocationMechanic.GatesDestroyed = true;
        Run(2);
        Assert.False(IsShown<HelpPopup>());

        Player.Click(Shown<BasePopup>().button);
        Run(2);
        // The help is open by now, but the location does not count as ready until the player
        // closes it.
        Assert.Empty(ready);
        Player.Click(Shown<HelpPopup>().closeButton!);
        Run(0.7f);
        Assert.Equal(["kingdom"], ready);

        Enter(GameData.LocationId.kingdom);
        Run(0.6f);
        // The second arrival is ready within 0.6 seconds with nothing to close, since its help was
        // already seen and its gates are down.
        Assert.Equal(["kingdom", "kingdom"], ready);
    }

    [Fact]
    public void EachOpeningOfHelpShowsOnePageAndKeepsNoOther()
    {
        StartGame();
        foreach (var content in (string[])[HelpController.contentBattle, HelpController.contentDungeon, HelpController.contentBattle])
        {
            Game.HelpController.ShowHelpPopup(content, null);
            Step();
        }

        // The battle page was asked for twice with the dungeon page between, so a page left behind
        // by an earlier opening would show up as a second child.
        var page = Assert.Single(Shown<HelpPopup>().contentParent.Children);
        Assert.True(page.Active);
    }

    [Theory]
    [InlineData("dungeon1", false)]
    [InlineData("pve1", true)]
    public void OnlyRunsExplainBattlesAndSorting(string location, bool explained)
    {
        StartOnBoard();
        Game.GameController.ToDungeon(location, false);
        // Raised by hand, so the help for battles can be tested without a fight.
        EventManager.BATTLE_PREPARING?.Invoke(new ArgPass { what = "any_battle" });
        Run(1);
        Assert.Equal(explained, IsShown<HelpPopup>());
        Game.UIManager.HideElement("HelpPopup");

        Game.MergeField.zonesController.zones.ForEach(zone => Game.MergeField.zonesController.UnlockZone(zone.index));
        // Returning from a battle is what brings up the sorting tutorial. The transition has an
        // empty action, so the player stays on the same board with its zones open.
        Game.LoadingScreenController.Transition(TransitionId.FromBattle, () => { });
        AwaitTransition();
        Assert.Equal(explained, IsShown<SortItemsTutorialScreen>());
        // In dungeon1 there is no tutorial to find, so the click is skipped and the save must not
        // mark it as complete.
        Scene.Find<SortItemsTutorialScreen>()?.sortButton.Clicked.Raise();
        Run(2);
        Assert.Equal(explained, Save.SortTutorialComplete);
    }

    [Fact]
    public void AHintStaysUntilThePlayersOwnRaceDoesWhatItAsks()
    {
        StartGame(StartingRaceHelper.Race.Elves);
        GameSettings.SkipPopups = true;
        Enter(GameData.LocationId.dungeon1);
        var panel = Shown<HintPanel>();
        Assert.Equal("Hints/dungeon1_0_0", panel.hintText.Term);

        Player.Click(panel.button);
        Run(0.5f);
        Assert.False(panel.hintTransform.Active);
        Game.HintsController.SetZoneHint();
        // Each of these two pairs is wrong in one respect: the first has the right artifact on a
        // hero who is not an elf, the second the right hero with the wrong artifact. The hint must
        // outlast both.
        Equip("Berserker_0", "HpArtifact");
        Equip("Bladedancer_0", "AtkArtifact");
        Assert.Equal("dungeon1_0_0", Hint);

        Equip("Bladedancer_0", "HpArtifact");
        Assert.Equal("dungeon1_0_1", Hint);
        // Opening the next zone moves the hint on even though dungeon1_0_1 was not answered.
        Game.MergeField.zonesController.UnlockZone(1);
        Assert.Equal("dungeon1_1_0", Hint);
    }

    [Fact]
    public void ABattlesHintIsOnScreenUntilTheFightStarts()
    {
        StartOnBoard();
        Game.MergeField.zonesController.UnlockZone(1);
        var gate = GameData.Gates.First(row => row.BattleId == "dungeon1_battle1");
        Game.LoadingScreenController.Transition(TransitionId.ToBattle, () => Game.GameController.ToBattleLocation(gate));
        AwaitTransition();
        Run(0.5f);
        var panel = Shown<HintPanel>();
        Assert.Equal(("Hints/dungeon1_1_battle", true), (panel.hintText.Term, panel.hintTransform.ActiveInHierarchy));

        Player.Click(BattleSystem.Hud.UIBattleChose.instance.startBtn);
        Run(0.5f);
        Assert.False(panel.hintTransform.Active);
    }

    [Fact]
    public void TheCampsFirstHeroAlsoAnswersTheKingdomsHint()
    {
        StartOnBoard(GameData.LocationId.@base);

        EventManager.ITEM_MERGED?.Invoke(new ArgPass { mergeItem = GameData.MergeItems.Find("Berserker_1") });

        // A single merge completes three hints in this order: both steps of the camp and, between
        // them, one of the kingdom, where the player is not.
        Assert.Equal(["base_-1_0", "kingdom_1_0", "base_-1_1"], Save.CompleteHints);
    }

    /// <summary>
    /// Nothing moves on the board: the hint code hears only the event, with the hero in mergeItem
    /// and the artifact in mergeItem1.
    /// </summary>
    private static void Equip(string hero, string artifact) => EventManager.HERO_EQUIP?.Invoke(
        new ArgPass { mergeItem = GameData.MergeItems.Find(hero), mergeItem1 = GameData.MergeItems.Find(artifact) });
}
