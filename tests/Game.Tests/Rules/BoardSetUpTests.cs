/*
 * Checks what a location lays out before the player acts, and which window a used item opens. The
 * set-up tests fill the save or the board with a known state, run one step of the heroes mechanic
 * and read back items and records. The arena test instead lets the location start by itself and
 * compares the records before and after a restart.
 */
using static CurrentGame.Data.GameData;

namespace GameTests.Rules;

public sealed class BoardSetUpTests : RulesTest
{
    [Fact]
    public void EachBuildingGivesItsBestArtifactToOneHero()
    {
        Open("pve1");
        Save.UpdateStatsBuildings(["WarriorGuild_1", "WarriorGuild_2", "MageGuild_1", "OrcTower_0"]);
        string[] chosen = ["Berserker_0", "Wolf_0", "Overlord_0"];
        // Ram_0 is recorded without being marked as on the field, so it must not appear on the
        // board.
        Record.SetHeroPositions([.. chosen.Select(id => new HeroPositionModel { itemId = id, onField = true }), new() { itemId = "Ram_0" }]);

        Field.HeroesMechanic.SpawnDungeonHeroes();

        Assert.Equal(chosen, Field.Items.Where(item => item.Is(MergeItemType.hero)).Select(hero => hero.id));
        // The two warrior guilds yield a single artifact between them, and it goes to the first
        // fitting hero, so the wolf is left with nothing.
        Assert.Equal([["HpAtkArtifact"], [], ["MagArtifact"]], chosen.Select(id => Worn(Only(id))));
        Assert.Equal(["HpAtkArtifact", "MagArtifact"], Record.FreeItems);
        // The gifts are booked with their value, 9 + 4 = 13, because the reward for leftovers must
        // not pay for them.
        Assert.Equal(9 + 4, Record.FreeItemsValue);
    }

    [Fact]
    public void ASingleBanPlaceGetsItsStatue()
    {
        Open("arena");
        Put("BanPlace", 1, 1);

        Field.HeroesMechanic.CreateBanStatues();

        // Which class gets banned is not fixed, so the id is read from the board. The check still
        // proves that one statue is there and that the empty place is gone.
        AssertItems(Only(MergeItemType.ban_class).id);
    }

    [Fact]
    public void TheArenaKeepsItsBansAndPerkOffersOverARestart()
    {
        StartOnBoard("arena");
        // Both lists are copied before the restart, so the later comparison cannot be made against
        // the live ones.
        var bans = Field.HeroesMechanic.BannedPaths.ToList();
        var offers = Record.AvailablePerks.ToList();
        // The checks on distinct perks and on three offers for each zone would also pass on an
        // empty list, so this one has to come first.
        Assert.NotEmpty(offers);
        Assert.Distinct(offers.Select(offer => offer.PerkId));
        Assert.All(offers.CountBy(offer => offer.ZoneIndex), book => Assert.Equal(3, book.Value));

        RestartGame();
        Enter("arena");

        Assert.Equal(bans, Field.HeroesMechanic.BannedPaths);
        Assert.Equal(offers.Select(offer => offer.PerkId), Record.AvailablePerks.Select(offer => offer.PerkId));
    }

    [Theory]
    [InlineData("dungeon2", "HpArtifact", "ArtifactsSheetWindow")]
    [InlineData("dungeon2", "GoldBadge", "BadgeSheetWindow")]
    [InlineData("dungeon2", "Book_0", "PerkSelectWindow")]
    [InlineData("dungeon2", "DialogSphere", "StoryScreenView")]
    [InlineData("kingdom", "Highscores", "HighscoresWindow")]
    [InlineData("kingdom", "TownHall", "ShopWindow")]
    public void UsingAnItemOpensItsWindow(string location, string id, string window)
    {
        Open(location);

        Use(Put(id, 1, 1));

        RunUntil(() => Game.UIManager.IsElementActive(window), 1.2f);
    }
}
