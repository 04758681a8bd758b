/*
 * Builds one thumbnail per row of GameData.DialogSpheres, in the same order, so an index means the
 * same story in both lists. OnCreate makes and wires the thumbnails; OnEnable renews their locks
 * and opens a story through OnItemClicked, the same path as a click. The chosen row is kept in
 * data, which the play and fullscreen buttons use.
 */
namespace CurrentGame.Story;

/// <summary>Lists every story; those already revealed can be read again, looked at and listened to.</summary>
public sealed class JournalStoryTab : UIElement
{
    public JournalStoryItemView storyItemPrototype = null!;
    public SceneObject itemsContainer = null!;
    public Image image = null!;
    public SceneObject imageContainer = null!;
    public AspectFitter aspectRatioFitter = null!;
    public Label text = null!;
    public Button playButton = null!;
    public Button stopButton = null!;
    public Button fullscreenButton = null!;
    public SceneObject fullscreenPanel = null!;
    public Image fullscreenImage = null!;
    public Button fullscreenButtonClose = null!;
    public List<JournalStoryItemView> items = [];

    private GameData.DialogSphere? data;
    /// <summary>
    /// -1 until a story is first chosen; afterwards it is kept, so reopening the tab returns to the
    /// same story.
    /// </summary>
    private int selectedIndex = -1;

    public void OnItemClicked(int index)
    {
        for (var i = 0; i < items.Count; i++)
            items[i].SetSelected(i == index);
        (data, selectedIndex) = (GameData.DialogSpheres[index], index);

        text.Text = Localizer.Translate(data.Dialog);
        imageContainer.Active = true;
        image.Sprite = ResourceManager.GetSprite(data.Image);
        // Without a sprite the fitter keeps its former ratio. A picture of 200 by 100 gives 2.
        if (image.Sprite is { } picture)
            aspectRatioFitter.Ratio = picture.Size.X / picture.Size.Y;
        LayoutUtils.RebuildLayout(this);
    }

    public void OnPlayClicked()
    {
        if (data != null)
            Game.MusicController.SetTrack(data.Music);
    }

    /// <summary>
    /// Returns to the ambient music only if a story's track is playing; otherwise nothing changes.
    /// </summary>
    public void OnStopClicked() => Game.MusicController.StopTrackJournal();

    public void OnFullscreenClicked()
    {
        if (data == null)
            return;
        fullscreenImage.Sprite = image.Sprite;
        fullscreenPanel.Active = true;
    }

    public void OnFullscreenClickedClose() => fullscreenPanel.Active = false;

    protected override void OnCreate()
    {
        items = Prototypes.Multiply(storyItemPrototype, itemsContainer, GameData.DialogSpheres.Count);
        foreach (var (index, item) in items.Index())
        {
            item.Clicked.Add(OnItemClicked);
            item.SetData(index);
        }

        playButton.Clicked.Add(OnPlayClicked);
        stopButton.Clicked.Add(OnStopClicked);
        fullscreenButton.Clicked.Add(OnFullscreenClicked);
        fullscreenButtonClose.Clicked.Add(OnFullscreenClickedClose);
    }

    protected override void OnEnable()
    {
        imageContainer.Active = fullscreenPanel.Active = false;
        // Runs backwards so that the last revealed story is the default: with stories 0 to 2
        // revealed out of five, 2 is chosen. An earlier choice is not replaced.
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var revealed = StoryController.IsRevealed(GameData.DialogSpheres[i].Id);
            items[i].SetSelected(false);
            items[i].SetLocked(!revealed);
            if (revealed && selectedIndex == -1)
                selectedIndex = i;
        }

        // Shows the picture container again, which was hidden above; with nothing revealed it
        // stays hidden.
        if (selectedIndex != -1)
            OnItemClicked(selectedIndex);
    }
}
