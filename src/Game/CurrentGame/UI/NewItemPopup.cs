namespace CurrentGame.UI;

/// <summary>Presents an artifact or a building that the player sees for the first time.</summary>
public sealed class NewItemPopup : BasePopup
{
    public InfoPanelItem infoPanelItem = null!;

    public void SetData(string artifactId)
    {
        SetData(null, Localizer.Translate("UI/ok"), null);
        infoPanelItem.SetData(artifactId, false);
        LayoutUtils.RebuildLayout(windowTransform);
    }
}
