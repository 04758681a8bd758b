/*
 * Turns an artifact id into a picture and a background by two lookups: the artifact row by the id,
 * then the merge item of the same id, whose type picks the background.
 */
using static CurrentGame.Data.GameData;

namespace CurrentGame.UI;

/// <summary>An artifact's card picture, on a background that tells small artifacts from large ones.</summary>
public sealed class ArtifactIcon : Component
{
    public Image image = null!;
    public SceneObject bg0 = null!;
    public SceneObject bg1 = null!;
    public SceneObject bgEmpty = null!;

    /// <summary>Shows the board's picture instead.</summary>
    public bool isLarge;

    public void SetData(string? artifactId)
    {
        var artifact = string.IsNullOrEmpty(artifactId) ? null : Artifacts.Find(artifactId);
        var item = artifact is null ? null : MergeItems.Find(artifact.Id);
        // Without an item the picture is off and only bgEmpty shows, because a null type matches
        // neither of the tests below.
        image.Owner.Active = item is not null;
        bgEmpty.Active = item is null;
        bg0.Active = item?.Type is MergeItemType.artifact_small;
        bg1.Active = item?.Type is MergeItemType.artifact_large or MergeItemType.artifact_badge or MergeItemType.artifact_crown;
        // The artifact cannot be null here, since an item is looked up only once an artifact was
        // found.
        if (item is not null)
            image.Sprite = isLarge ? ResourceManager.GetSprite(item) : Content.Sprite("ArtifactIcons/" + artifact!.CardImage);
    }
}
