/*
 * Extends the item tooltip with a button that unequips the shown artifact from a given hero.
 * SetDataArtifact stores the pair that OnButtonClick later uses.
 */
namespace CurrentGame.UI;

/// <summary>An item's tooltip that can take the artifact off the hero who wears it.</summary>
public sealed class InfoFloatingWindowArtifactBottom : InfoFloatingWindow
{
    public FadeGroup buttonCanvasGroup = null!;
    public SceneObject buttonContainer = null!;
    public Button button = null!;

    private MergeItemView? heroItem;
    private string artifactId = "";

    /// <summary>
    /// Passing no hero also clears one left from an earlier opening, which hides the button.
    /// </summary>
    public override void SetDataItem(string itemId) => SetDataArtifact(itemId, null);

    public void SetDataArtifact(string artifactId, MergeItemView? heroItem)
    {
        base.SetDataItem(artifactId);
        (this.artifactId, this.heroItem) = (artifactId, heroItem);
        buttonContainer.Active = buttonCanvasGroup.Interactable = heroItem.Exists();
    }

    public void OnButtonClick()
    {
        // The hero may have left the board while the tooltip was open.
        if (!heroItem.Exists())
            return;
        Game.MergeField.HeroEquipMechanic.UnequipArtifact(heroItem, artifactId);
        // Blocks a second click while the window fades; the next SetDataArtifact sets it again.
        buttonCanvasGroup.Interactable = false;
        Disappear(null);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        button.Clicked.Add(OnButtonClick);
    }
}
