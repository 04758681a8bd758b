/*
 * Starts the story controller and reveals a location's stories by the location's id.
 */
namespace CurrentGame.Story;

public partial class StoryController
{
    public void Initialize() { }
    public void RevealLocationStories(string locationId) { }
}
