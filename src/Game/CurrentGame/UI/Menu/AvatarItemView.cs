/*
 * Holds one portrait's id and small picture, and turns a click on its button into a Clicked signal
 * that carries the id. SetData must come first, since until then AvatarId is empty; the selection
 * mark is switched from outside.
 */
namespace CurrentGame.UI.Menu;

/// <summary>One portrait to choose from.</summary>
public sealed class AvatarItemView : Component
{
    public Image avatarImage = null!;
    public Button button = null!;
    public SceneObject selection = null!;

    public Signal<string> Clicked { get; } = new();

    public string AvatarId { get; private set; } = "";

    public void SetData(string avatarId)
    {
        AvatarId = avatarId;
        avatarImage.Sprite = ResourceHolder.instance.GetMiniAva(avatarId);
    }

    public void SetSelected(bool selected) => selection.Active = selected;

    public void OnClicked() => Clicked.Raise(AvatarId);

    protected override void OnCreate() => button.Clicked.Add(OnClicked);
}
