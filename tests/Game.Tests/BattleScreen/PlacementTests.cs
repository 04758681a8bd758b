/*
 * Plays the battle screen through simulated clicks, taps and drags and checks hero placement, card
 * paging, synergies, unit details and badges. Each test opens the screen with a team, acts on the
 * cards, the bar or the field, and reads the outcome from the widgets and from shared singletons
 * such as MainStates and MonsterSpawn. Run and Step let time and frames pass between an input and
 * its check, so their order matters.
 */
using BattleSystem.Hud;

namespace GameTests.BattleScreen;

public sealed class PlacementTests : BattleScreenTest
{
    [Fact]
    public void TapsPlaceHeroesUpToTheLimitAndTakeThemBack()
    {
        Open(Bench(3), limit: 2);
        // This click is followed by the tap on card 1 with no time run between them, and only the
        // click counts. Card 0 is up and the bar reads 1/2; had card 1 been placed instead, the
        // next two taps would leave card 0 on the field.
        Player.Click(Cards[0]);
        Tap(Cards[1]);
        Assert.Equal("1/2", Bar.units.Text);

        // Card 1 joins card 0, and the tap on card 0 then takes that hero back, which leaves only
        // the middle card placed.
        Tap(Cards[1]);
        Tap(Cards[0]);
        Assert.Equal([false, true, false], Cards.Select(card => ItemOf(card)!.onBattlefield));
        // Card 2 fills the second place, so the tap on card 0 goes over the limit: the popup
        // appears and the count stays at 2/2.
        Tap(Cards[2]);
        Tap(Cards[0]);
        Assert.True(Window<MaxHeroesPopup>().header.Active);
        Assert.Equal("2/2", Bar.units.Text);
    }

    [Fact]
    public void ATapPlacesNobodyOnAFullField()
    {
        Open(Bench(40), limit: 40);
        // Leaving out the first item keeps at least one place under the limit of 40, so the tap
        // below is refused for want of a cell and not because of the limit.
        foreach (var card in MainStates.instance.team.Skip(1))
        {
            // The "is var" pattern matches whatever GetFree returns and merely names it. IsFree
            // makes the decision, so nobody is put on a cell that is already taken.
            if (MonsterSpawn.instance.GetFree() is var cell && MonsterSpawn.instance.IsFree((int)cell.X, (int)cell.Y))
                MainStates.instance.PlaceMonsterByItem(card, cell, doDrag: false);
        }

        Tap(Cards[0]);
        Assert.False(ItemOf(Cards[0])!.onBattlefield);
    }

    [Fact]
    public void AHeldCardIsDraggedOntoItsCellAndTheHeroBackOntoTheBar()
    {
        Open(Bench(2));
        var cell = Model.camBattle.Require<Camera>().WorldToScreen(SkillExecutor.instance.GetPosFixed(1, 3));
        Carry(Player.PointOf(Cards[0]), cell);
        Assert.Equal(new Vector2(1, 3), ItemOf(Cards[0])!.rMonster!.actPos);

        // The hero is picked up slightly off the centre of its cell and dropped where another card
        // lies, so the bar takes it back at a place other than its own card.
        Carry(cell + new Vector2(0, 20), Player.PointOf(Cards[1]));
        Assert.Equal(0, MainStates.instance.alliedCount);

        static void Carry(Vector2 from, Vector2 to)
        {
            Player.PressAt(from);
            // The pause before moving makes this a held press; without it the gesture would be a
            // press that moves at once.
            Run(0.25f);
            Player.GlideTo(to);
            Player.Release();
            Run(WindowTime);
        }
    }

    [Fact]
    public void ACardDraggedOntoAFullTeamSaysSoAsItsTapDoes()
    {
        Open(Bench(3), limit: 2);
        Tap(Cards[0]);
        Tap(Cards[1]);
        // The drop point is the cell of a hero already placed, so the test also shows that a full
        // team gives the popup there and does not swap the two heroes.
        var taken = Model.camBattle.Require<Camera>().WorldToScreen(ItemOf(Cards[0])!.rMonster!.Owner.Position);

        Player.PressAt(Player.PointOf(Cards[2]));
        Run(0.25f);
        Player.GlideTo(taken);
        Player.Release();
        Run(WindowTime);

        Assert.True(Window<MaxHeroesPopup>().header.Active);
        Assert.False(ItemOf(Cards[2])!.onBattlefield);
    }

    /// <summary>
    /// Fourteen cards fit on one page for "stove", but fifteen are split into 12 and 3, so a paged
    /// bar holds fewer cards than an unpaged one. For "android" ten fit, while sixteen become 8 and
    /// 8.
    /// </summary>
    [Theory]
    [InlineData("stove", 14, new[] { 14 })]
    [InlineData("stove", 15, new[] { 12, 3 })]
    [InlineData("android", 10, new[] { 10 })]
    [InlineData("android", 16, new[] { 8, 8 })]
    public void CardsArePagedOnlyWhenTheyDoNotFit(string edition, int heroes, int[] pages)
    {
        // The edition is set before Open so that the screen is built under it.
        AppSettings.BuildTarget.Value = edition;
        Open(Bench(heroes));
        Assert.Equal(pages.Length > 1, Bar.cardButtonRight.Active);
        // Counts the cards the pointer can reach, so a card that exists but is cut off or covered
        // does not pass as shown.
        Assert.Equal(pages[0], Cards.Count(Player.CanReach));
        if (pages.Length == 1)
            return;

        Tap(Bar.buttonRight);
        // Cards now holds the second page alone, and the right button is disabled because no page
        // follows.
        Assert.Equal((pages[1], "2/2", false), (Cards.Count, Bar.pageText.Text, Bar.buttonRight.Interactable));
    }

    [Fact]
    public void SynergiesFollowThePlacementAndReachedOnesComeFirst()
    {
        // Positions of these two heroes among the nine cards of the bench.
        const int berserker = 1, wolf = 5;
        Open(Bench(9));
        var panels = UIFactions.instance;
        Tap(Cards[berserker]);
        // One hero is enough to list its two factions but not to earn a bonus; the second hero
        // brings bonus_warrior1, whose entry then stands first.
        Assert.Empty(panels.lastCalculatedBuffs);
        Assert.Equal(2, panels.factionHolder.Children.Count(entry => entry.Active));

        Tap(Cards[wolf]);
        Run(WindowTime);
        Assert.Equal(["bonus_warrior1"], panels.lastCalculatedBuffs);
        Assert.Equal("2|4", panels.factionHolder.Children[0].GetInChildren<Label>()!.Text);
        Tap(panels.factionHolder.Children[0]);
        Assert.NotEmpty(Window<SynergyFloatingWindow>().description.Text);
    }

    [Fact]
    public void APressedUnitShowsItsDetailsAndGroupedBuffsBesideFightWhoseClickStartsTheBattle()
    {
        Open(TestTeams.Trio());
        var unit = ItemOf(Cards[0])!.rMonster!;
        // Two equal buffs must merge into one row with "x2", under the name ult_guardians_stance,
        // while a skill without a known entry keeps its own name and gets "x1".
        foreach (var skill in (string[])["selfArmor", "selfArmor", "unknown"])
            unit.buffs.Add(new Projecto { refSkil = new() { skillName = skill }, pars = new() { p_def = 5 }, timeTokens = 2 });
        EventManager.UNIT_PRESSED?.Invoke(new ArgPass { who = unit.Owner });

        var lines = PopupoManager.instance.buffRows.Children.Skip(1)
            .Select(row => $"{row.FindChild("header")!.Require<Label>().Text} {row.FindChild("count")!.Require<Label>().Text}");
        // Only the last two rows are compared, so buffs the unit already had do not disturb the
        // check.
        Assert.Equal(["ult_guardians_stance x2", "unknown x1"], lines.TakeLast(2));
        Assert.True(Game.UIManager.IsElementActive(HeroInfoWindow.ElementName));

        Run(WindowTime);
        var details = Scene.Find<HeroInfoWindow>()!.windowTransform.ScreenRect;
        // The details must leave the start button uncovered, because the click below goes to a
        // screen position and would otherwise hit the window.
        Assert.False(details.Overlaps(Controls.startBtn.UiRect.ScreenRect));
        Player.Click(Player.PointOf(Controls.startBtn.Owner));
        Run(WindowTime);
        Assert.False(Bar.containerBattle.Active);
        Assert.False(Game.UIManager.AnyElementActive || PopupoManager.instance.buffWindow.Owner.Active);
    }

    [Fact]
    public void AnObstacleHasNoDetailsToShow()
    {
        Open(TestTeams.Trio(), "dungeon3_battle4");
        // First throws when the battle has no neutral unit, so the test cannot pass without an
        // obstacle to click.
        var obstacle = MonsterSpawn.instance.Units.First(unit => unit.tags.Contains(Sides.Neutral));
        Player.Click(Model.camBattle.Require<Camera>().WorldToScreen(obstacle.Owner.Position));
        Run(WindowTime);
        Assert.False(Game.UIManager.AnyElementActive);
    }

    [Fact]
    public void ARefilledCardHidesTheLabelsThatItsHeroLacks()
    {
        Open(Bench(2));
        var (view, other) = (Cards[0].Require<ViewItem>(), ItemOf(Cards[1])!);
        // One label remains for a card with two label slots, so refilling has to switch the second
        // slot off.
        other.pMonster!.labels = ["orc"];
        view.Fill(other);
        Assert.Equal([true, false], view.labelsHolder!.Children.Select(label => label.Active));
    }

    [Fact]
    public void BadgesFollowTheStoreAndTheTasks()
    {
        Open(Bench(1));
        var gems = new UnoNotify { flags = { hasMore100gems = true } };
        var task = new UnoNotify
        {
            flags = { isCustom = true },
            haveTaskCompletedAndTaken = true,
            taskId1 = "hunt",
            states = [new(), new(), new()],
        };
        Scene.Add(new SceneObject("Badges") { new SceneObject { gems }, new SceneObject { task } });
        // 99 gems are one short of the badge's threshold, and the task is not yet among the
        // player's tasks, which selects look 1.
        MainStates.instance.inventory.AddForce(new Itemo { name = "gem", amount = 99 });
        Step(2);
        Assert.Equal((false, 1), (gems.Owner.Active, task.states.FindIndex(look => look.Active)));

        MainStates.instance.inventory.items.Find(card => card.name == "gem")!.amount = 100;
        BattleSystem.Stats.ModelStatistics.instance.playerTasks.Add(new() { id = "hunt", completed = true, taken = true });
        Step();
        // The gem badge has to return although its own object was inactive a step earlier, so its
        // condition must still be evaluated while it is hidden.
        Assert.Equal((true, 2), (gems.Owner.Active, task.states.FindIndex(look => look.Active)));
    }
}
