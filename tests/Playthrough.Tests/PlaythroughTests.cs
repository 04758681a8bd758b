/*
 * Plays the campaign from a new game with the moves inherited from AutoPlayer. The first test
 * mixes whole boards with restarts in mid-board and checks where the game resumes. The second sets
 * out from the kingdom again and again, once for each race, until SetOut finds no dungeon entrance
 * or the limit is reached.
 */
using Xunit.Abstractions;

namespace Playthrough.Tests;

public sealed class PlaythroughTests(ITestOutputHelper output) : AutoPlayer
{
    private const int MostExpeditions = 80;

    [Fact]
    public void ANewPlayerReachesTheKingdomBuysAndFinishesARunOfEachKindAcrossRestarts()
    {
        Launch(StartingRaceHelper.Race.Orcs);
        // One battle is under the board's limit, so PlayBoard does not require the location to be
        // finished before the restart.
        PlayBoard(battles: 1);
        QuitAndLaunchAgain();
        Assert.Equal(2, Game.MergeField.zonesController.UnlockedZonesCount);
        PlayBoard();
        Assert.Equal(GameData.LocationId.kingdom, Where.Id);

        PlayUntilFirstRunIsWon();
        Assert.True(Purchases > 0 && Save.IsLocationClosed(GameData.LocationId.pve1));

        EnterArena();
        PlayBoard(battles: 2);
        QuitAndLaunchAgain();
        Assert.Equal(GameData.LocationId.arena, Where.Id);
        PlayBoard();
        Assert.Equal(GameData.LocationId.kingdom, Where.Id);
    }

    [LongTheory]
    [InlineData(StartingRaceHelper.Race.Orcs)]
    [InlineData(StartingRaceHelper.Race.Elves)]
    [InlineData(StartingRaceHelper.Race.Humans)]
    public void TheWholeCampaignCanBeWon(StartingRaceHelper.Race race)
    {
        Launch(race);
        PlayBoard();
        for (var expedition = 0; expedition < MostExpeditions && SetOut(); expedition++)
        {
            var location = Where.Id;
            // Read before PlayBoard, which plays on until this location is left.
            var team = string.Join(' ', Game.MergeField.Items.Where(item => item.Is(Kind.hero)).Select(hero => hero.id));
            PlayBoard();
            output.WriteLine($"{location}: {(Save.IsLocationClosed(location) ? "won" : "lost")} with {team}; {Battles} battles, {Save.Gold} gold");
        }

        Assert.Contains("final", Save.RevealedStories);
    }
}
