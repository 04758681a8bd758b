/*
 * Remembers which hero wears the shown artifact and passes that hero to the tooltip on a click.
 */
namespace CurrentGame.UI;

/// <summary>The icon of a worn artifact; its tooltip offers to take it off.</summary>
public sealed class ItemIconHeroArtifact : ItemIcon
{
    private MergeItemView? heroItem;

    public void SetData(string? itemId, MergeItemView? heroItem)
    {
        SetData(itemId);
        this.heroItem = heroItem;
    }

    public override void OnClick()
    {
        // Empty icons, items that are not artifacts and icons set to Left keep the plain
        // behaviour, so the hero is passed on only for the other two positions.
        if (itemData is null || !MergeItemHelper.IsArtifact(itemData.Type, true, true) || floatingInfoPosition == FloatingInfoPosition.Left)
            base.OnClick();
        else if (floatingInfoPosition == FloatingInfoPosition.AboveBottomInfo)
            TooltipHelper.ShowArtifactEquippedBottom(itemData.Id, heroItem);
        else
            TooltipHelper.ShowArtifactEquippedCharacter(itemData.Id, heroItem);
    }
}
