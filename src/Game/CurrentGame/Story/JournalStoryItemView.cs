/*
 * Shows the picture of one row of GameData.DialogSpheres and raises Clicked with that row's index.
 * JournalStoryTab creates the views, calls SetData once and renews the selection and lock at each
 * opening.
 */
namespace CurrentGame.Story;

/// <summary>One story's thumbnail in the journal.</summary>
public sealed class JournalStoryItemView : Component
{
    private static readonly Color LockedTint = new(0.166f, 0.166f, 0.166f, 1f);

    public Image icon = null!;
    public SpriteAtlas atlas = null!;
    public SceneObject selection = null!;
    public SceneObject lockIcon = null!;
    public Button button = null!;

    private int index;

    public Signal<int> Clicked { get; } = new();

    public void SetData(int index)
    {
        this.index = index;
        icon.Sprite = atlas[GameData.DialogSpheres[index].Image];
    }

    public void SetSelected(bool selected) => selection.Active = selected;

    public void SetLocked(bool locked)
    {
        button.Interactable = !locked;
        lockIcon.Active = locked;
        icon.Color = locked ? LockedTint : Color.White;
    }

    /// <summary>
    /// The lambda reads the index at the time of the click, so it can be added before SetData has
    /// run.
    /// </summary>
    protected override void OnCreate() => button.Clicked.Add(() => Clicked.Raise(index));

    protected override void OnDestroy() => button.Clicked.Clear();
}
