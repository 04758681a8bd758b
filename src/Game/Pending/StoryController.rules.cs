/*
 * Plays a story from its configuration row, which must not be null.
 */
namespace CurrentGame.Story;

public partial class StoryController
{
    public void PlayStory(GameData.DialogSphere story) { }
}
