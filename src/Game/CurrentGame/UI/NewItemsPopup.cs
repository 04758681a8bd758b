namespace CurrentGame.UI;

/// <summary>
/// Presents at once what the player sees for the first time together, such as what a returned land brings, where one popup
/// after another would keep the board hidden.
/// </summary>
public sealed class NewItemsPopup : BasePopup
{
    public const string ElementName = "NewItemsPopup";

    /// <summary>More wait for the next window.</summary>
    public const int MostItems = 6;

    /// <summary>One a discovery, in order; those that are not needed are switched off.</summary>
    public List<InfoPanelItem> slots = [];

    public void SetData(IReadOnlyList<string> itemIds)
    {
        SetData(null, Localizer.Translate("UI/ok"), null);
        for (var i = 0; i < slots.Count; i++)
        {
            slots[i].Owner.Active = i < itemIds.Count;
            if (i < itemIds.Count)
                slots[i].SetData(itemIds[i], false);
        }

        LayoutUtils.RebuildLayout(windowTransform);
    }
}
