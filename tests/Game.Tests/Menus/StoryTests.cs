/*
 * Covers how a story is played, remembered and read again in the journal, and when the final one
 * comes up. Stories run behind transitions, so each test awaits these before it looks for the
 * story screen. The music is checked along the way, since a story's track outlasts its screen and
 * is stopped from the journal.
 */
using CurrentGame.Story;

namespace GameTests.Menus;

public sealed class StoryTests : MenuTest
{
    [Fact]
    public void AStoryThatWasReadIsKeptInTheJournal()
    {
        StartGame();
        var story = GameData.DialogSpheres[1];
        Game.StoryController.AddRevealedStory(GameData.DialogSpheres[0]);
        Game.StoryController.PlayStory(story);
        AwaitTransition();
        // The story has only just arrived, so this click must be ignored; half a second later the
        // same click closes it.
        Player.Click(Shown<StoryScreenView>().clickArea);
        Run(0.1f);
        Assert.True(IsShown<StoryScreenView>(), "A press made while the story arrived sent it away.");
        Run(0.5f);
        Player.Click(Shown<StoryScreenView>().clickArea);
        AwaitTransition();
        Assert.False(IsShown<StoryScreenView>());
        Assert.True(Game.MusicController.isTrack);

        Game.MergeUI.OnJournalClicked();
        var journal = Shown<JournalStoryTab>();
        Player.Click(journal.items[2]);
        Assert.Equal(Localizer.Translate(story.Dialog), journal.text.Text);
        Player.Click(journal.items[0]);
        Assert.Same(journal.items[0], Assert.Single(journal.items, item => item.selection.Active));
        Player.Click(journal.stopButton);
        Assert.False(Game.MusicController.isTrack);

        Player.Click(journal.fullscreenButton);
        Assert.False(Player.CanReach(journal.playButton.Owner));
        Player.Press(Key.Escape);
        Run(0.3f);
        Game.MergeUI.OnJournalClicked();
        // The journal was left from its fullscreen view, but must open again in the normal one.
        Assert.False(journal.fullscreenPanel.Active);
    }

    [Fact]
    public void TheFinalStoryPlaysOnceWhenTheWholeKingdomIsOpen()
    {
        StartOnBoard(GameData.LocationId.kingdom);
        Run(3);
        Assert.False(IsShown<StoryScreenView>());

        Game.MergeField.zonesController.zones.ForEach(zone => Game.MergeField.zonesController.UnlockZone(zone.index));
        // The player is already in the kingdom, so the arrival is announced by hand now that all
        // zones are open.
        EventManager.LOCATION_READY?.Invoke(new ArgPass { what = GameData.LocationId.kingdom });
        AwaitTransition();
        Run(0.6f);
        Shown<StoryScreenView>().OnButtonClicked();
        AwaitTransition();
        // The zones are still open on this second arrival, so only the record of the final story
        // keeps it from playing again.
        Enter(GameData.LocationId.kingdom);
        Run(3);

        Assert.Contains("final", Save.RevealedStories);
        Assert.False(IsShown<StoryScreenView>());
    }
}
