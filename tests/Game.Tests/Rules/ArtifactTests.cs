/*
 * Checks how artifacts, badges and crowns combine, come apart and pass between the board and a
 * hero's hands. Each test opens a board of known size, puts items on fixed cells, acts by drop,
 * use or raw mouse input, and then compares what lies on the board with what the hero wears. Both
 * sides are checked, since a refused or half-finished exchange must neither lose an item nor
 * double it.
 */
namespace GameTests.Rules;

public sealed class ArtifactTests : RulesTest
{
    /// <summary>
    /// A null result marks a pair without a recipe: the drop must leave both items as they were.
    /// The other rows merge and are then split by a use, so one final check on the two parts serves
    /// both kinds.
    /// </summary>
    [Theory]
    [InlineData("dungeon2", "AtkArtifact", "HpArtifact", "HpAtkArtifact")]
    [InlineData("dungeon2", "HpArtifact", "AtkArtifact", "HpAtkArtifact")]
    [InlineData("dungeon2", "GoldBadge", "HpArtifact", "HpArtifact_2")]
    [InlineData("dungeon2", "HpAtkArtifact", "GoldBadge", "HpAtkArtifact_2")]
    [InlineData("dungeon2", "GoldBadge", "HpAtkArtifact_2", null)]
    [InlineData("dungeon2", "HpArtifact", "HpAtkArtifact", null)]
    [InlineData("dungeon2", "GoldBadge", "GoldBadge", null)]
    [InlineData("arena", "GoldBadge", "GoldBadge", "GoldCrown")]
    public void APairCombinesByRecipeAndComesApartAgain(string location, string dragged, string target, string? result)
    {
        Open(location);
        Put(target, 1, 1);

        Drop(Put(dragged, 5, 3), 1, 1);
        if (result != null)
        {
            AssertItems(result);
            Use(Only(result));
        }

        AssertItems(dragged, target);
    }

    [Fact]
    public void NoMoreCrownsAreMadeAtTheLimit()
    {
        // Two badges do make a crown in the arena, as the pair test shows, so the refusal here
        // comes from the three crowns already present.
        Open("arena");
        foreach (var x in new[] { 1, 3, 5 })
            Put("GoldCrown", x, 3);
        Put("GoldBadge", 1, 1);

        Drop(Put("GoldBadge", 5, 1), 1, 1);

        Assert.True(Game.UIManager.IsElementActive("MaxHeroesPvpMaxPopup"));
        AssertItems("GoldBadge", "GoldBadge", "GoldCrown", "GoldCrown", "GoldCrown");
    }

    [Fact]
    public void AnArtifactStaysWholeWithoutRoomForBothParts()
    {
        // The artifact covers four of the six cells. Splitting it frees those four, but two parts
        // of four cells each need eight, so it has to stay in its old place.
        Open("dungeon2", width: 3, height: 2);
        var artifact = Put("HpAtkArtifact", 1, 1);

        Use(artifact);

        AssertMessage("UI/merge_fail");
        AssertItems("HpAtkArtifact");
        Assert.Equal(At(1, 1), artifact.position);
    }

    [Fact]
    public void AHeroWearsThreeArtifactsAndGivesThemBack()
    {
        Open("dungeon2");
        var hero = Put("Wolf_0", 1, 1);
        List<string> announced = [];
        EventManager.HERO_EQUIP += arg => announced.Add(arg.mergeItem!.Id + "+" + arg.mergeItem1!.Id);

        // The fourth artifact finds the hero's three places taken, so it stays on the board and
        // raises no equip event.
        foreach (var id in new[] { "HpArtifact", "HpAtkArtifact", "MagArtifact", "DefArtifact" })
            Drop(Put(id, 5, 3), 1, 1);

        Assert.Equal(["HpArtifact", "HpAtkArtifact", "MagArtifact"], Worn(hero));
        Assert.Equal(["Wolf_0+HpArtifact", "Wolf_0+HpAtkArtifact", "Wolf_0+MagArtifact"], announced);
        AssertItems("DefArtifact", "Wolf_0");

        // Clearing the refused artifact away leaves the one taken off next as the sole newcomer on
        // the board. Taking off the middle one must keep the order of the other two.
        Field.DestroyItem(Only("DefArtifact"), true);
        Field.SetPosition(hero, At(1, 1));
        Field.HeroEquipMechanic.UnequipArtifact(hero, "HpAtkArtifact");
        Assert.Equal(["HpArtifact", "MagArtifact"], Worn(hero));
        AssertItems("HpAtkArtifact", "Wolf_0");
    }

    [Fact]
    public void UsingAHeroTakesOffWhatFindsRoom()
    {
        // The hero fills four of the eight cells, which leaves room for one artifact. The first
        // one worn comes off, the second stays on, and the message reports the shortfall.
        Open("dungeon2", width: 4, height: 2);
        var hero = Wear(Put("Wolf_0", 1, 1), "HpArtifact", "MagArtifact");

        Use(hero);

        AssertMessage("UI/disarm_fail");
        AssertItems("HpArtifact", "Wolf_0");
        Assert.Equal(["MagArtifact"], Worn(hero));
    }

    [Fact]
    public void TheFirstClickOnAHeroAfterEquippingHerByDragOnlySelectsHer()
    {
        Open("dungeon2");
        var hero = Wear(Put("Bladedancer_0", 1, 1), "HpArtifact");
        Player.Click(PointOn(hero));

        var gauntlet = Put("MagArtifact", 4, 2);
        Player.Hover(PointOn(gauntlet));
        Run(0.25f);
        Player.PressAt(PointOn(gauntlet));
        Run(0.06f);
        // The pointer jumps to the hero and lets go at once, as in a quick flick, instead of
        // gliding there as a slow drag would.
        InputQueue.MoveMouse(PointOn(hero));
        InputQueue.SetButton(MouseButton.Left, false);
        Step();
        AwaitRest();
        Run(0.25f);
        // If this click counted as a use of the hero, her artifacts would come off, so the two
        // still worn prove that it did no more than select.
        Player.Click(PointOn(hero));
        AwaitRest();

        Assert.Equal(["HpArtifact", "MagArtifact"], Worn(hero));
        Assert.Same(hero, Field.selectedItem);
    }

    /// <summary>
    /// The badge is tried on a hero with empty hands too, which shows that its refusal has nothing
    /// to do with room.
    /// </summary>
    [Theory]
    [InlineData("GoldBadge", new[] { "HpArtifact" }, "UI/badge_on_hero")]
    [InlineData("GoldBadge", new string[0], "UI/badge_on_hero")]
    [InlineData("AtkArtifact", new[] { "HpArtifact", "MagArtifact", "DefArtifact" }, "UI/hero_hands_full")]
    public void ADropThatAHeroCannotWearSaysWhyAndGoesBack(string dropped, string[] worn, string term)
    {
        Open("dungeon2");
        var hero = Wear(Put("Bladedancer_0", 1, 1), worn);
        var item = Put(dropped, 4, 2);

        Drop(item, 1, 1);

        AssertMessage(term);
        Assert.Equal((At(4, 2), At(1, 1)), (item.position, hero.position));
        Assert.Equal(worn, Worn(hero));
    }
}
