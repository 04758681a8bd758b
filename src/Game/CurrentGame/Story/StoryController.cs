/*
 * Records revealed stories in the saved game model and opens the story screen through a loading
 * transition. Initialize reveals the stories of finished locations, then listens for
 * LOCATION_READY, which can start the final story. PlayStory also reveals what it plays, so the
 * journal offers it afterwards.
 */
namespace CurrentGame.Story;

/// <summary>Plays the stories, and keeps track of those that the journal may show.</summary>
public sealed class StoryController
{
    private const string FinalStory = "final";

    private StoryScreenView? storyScreen;

    public static bool IsRevealed(string storyId) => Game.MergeGameModel.RevealedStories.Contains(storyId);

    public void Initialize()
    {
        RevealCompleteLocationsStories();
        EventManager.LOCATION_READY += OnLocationReady;
    }

    public void RevealCompleteLocationsStories()
    {
        foreach (var location in Game.MergeGameModel.Locations.Values)
        {
            // The base location's stories are revealed without its being completed.
            if (location.LocationId == GameData.LocationId.@base || location.Completed)
                RevealLocationStories(location.LocationId);
        }
    }

    public void RevealLocationStories(string locationId)
    {
        foreach (var story in GameData.DialogSpheres.Where(row => row.Location == locationId))
            AddRevealedStory(story);
    }

    public void AddRevealedStory(GameData.DialogSphere story) => Game.MergeGameModel.AddRevealedStory(story.Id);

    public void PlayStory(GameData.DialogSphere story)
    {
        // Revealed before the transition starts, so OnLocationReady will not start the final story
        // again.
        AddRevealedStory(story);
        Game.LoadingScreenController.Transition(TransitionId.Undefined, () =>
        {
            storyScreen = Game.UIManager.GetElement<StoryScreenView>("StoryScreenView");
            storyScreen.SetData(story);
            // With the flag set, the music already playing goes on under the story.
            if (!story.IgroneTrack)
                Game.MusicController.SetTrack(story.Music);
        });
    }

    /// <summary>Leaves the story screen. Its music plays on to the end.</summary>
    public void OnPlayClicked() => Game.LoadingScreenController.Transition(TransitionId.FromStory, () => storyScreen?.Hide());

    private void OnLocationReady(ArgPass arg)
    {
        // The final story starts only in the kingdom and only while unrevealed.
        if (Game.LocationController.CurrentLocation is not { Id: GameData.LocationId.kingdom } || IsRevealed(FinalStory))
            return;
        // One locked zone is enough to hold the story back until a later LOCATION_READY.
        var mended = Game.MergeField.zonesController.zones.All(zone => zone.unlocked);
        if (mended && GameData.DialogSpheres.FindOrDefault(FinalStory) is { } story)
            PlayStory(story);
    }
}
