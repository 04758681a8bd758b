/*
 * Fills the item window with the content for one item and sets its buttons. ApplyData is the
 * entry: it stores the data, picks a container and panel by item type, then offers actions if the
 * item is on the board. A design row gets the description alone, without use or lock buttons. The
 * button methods at the end are also called after an action, to refresh the state without
 * refilling the window.
 */
using static CurrentGame.Data.GameData;

namespace CurrentGame.UI;

public sealed partial class MergeItemInfo
{
    private static LocationType Place => Game.LocationController.CurrentLocation.LocationType;

    /// <summary>The steps to show beside an item; none when its chain is hidden or it cannot be merged any further.</summary>
    private static List<MergeItem> ChainOf(MergeItem item)
    {
        if (item.PathId < 0 || !item.ShowPath || item.PathLevel == 0)
            return [];
        var chain = MergeItems.Where(row => row.ShowPath && row.PathId == item.PathId).ToList();
        // With badges off, the last gold step is left out. The last remaining step then counts as
        // the end of the chain: of three steps, the second gets no path.
        if (item.PathId == MergePath.Gold && !Game.LocationController.BadgeEnabled)
            chain.RemoveAt(chain.Count - 1);
        return chain.LastOrDefault() == item ? [] : chain;
    }

    private void ApplyData(InfoData? data)
    {
        // Set first, because ShownItem and ShownView, on which all the steps below rely, are read
        // from it.
        currentItem = data;
        moveContainer.Active = ShownItem is not null;
        if (ShownItem is not { } item)
            return;

        // Must precede OfferUse: for a hero it empties the artifact slots, which OfferUse then
        // fills with what the hero on the board wears.
        ApplyItemConfig(item, fromView: ShownView is not null);
        if (ShownView is { } view)
            OfferUse(view);
        else
            UpdateButtons(false, null, true);
        UpdateButtonsLocked();
        LayoutUtils.RebuildLayout(this);
    }

    private void ApplyItemConfig(MergeItem item, bool fromView)
    {
        infoButton.Owner.Active = item.Type == MergeItemType.hero;
        switch (item.Type)
        {
            case MergeItemType.hero:
                ShowHero(item, fromView);
                break;
            case MergeItemType.artifact_large or MergeItemType.artifact_crown:
                ShowOnly(artifactContainer);
                infoPanelArtifact.SetData(item, fromView);
                artifactArtifacts.ShowRecipeOf(item.Id);
                break;
            case MergeItemType.trashChest:
                ShowOnly(trashChestContainer);
                infoPanelTrashChest.SetData(item, fromView);
                break;
            default:
                ShowPlainItem(item, fromView);
                break;
        }
    }

    private void ShowHero(MergeItem item, bool fromView)
    {
        ShowOnly(heroContainer);
        infoPanelHero.SetData(item.Id);
        heroArtifacts.SetData([], null);
        // The "or" belongs to the pattern, so the hint needs a hero from the board and a place
        // that is either camp or arena.
        heroLvlUpHint.Active = fromView && Place is LocationType.camp or LocationType.arena;
        heroLvlUpText.Text = Localizer.Translate(item.PathLevel == 0 ? "UI/maximum_lvl" : "UI/hint_lvl_up");
    }

    private void ShowPlainItem(MergeItem item, bool fromView)
    {
        var chain = ChainOf(item);
        ShowOnly(chain.Count > 0 ? itemPathContainer : itemContainer);
        (chain.Count > 0 ? infoPanelItemPath : infoPanelItem).SetData(item, fromView);
        // Icons past the end of the chain are switched off: with 3 steps and 5 icons, the last 2
        // go. Steps beyond the number of icons are not shown.
        pathItemIcons.For((step, icon) =>
        {
            icon.Owner.Active = step < chain.Count;
            if (step < chain.Count)
                icon.SetData(chain[step].Id, chain[step] == item);
        });
    }

    /// <summary>
    /// The argument must be one of the five containers listed here; any other would leave them all
    /// off.
    /// </summary>
    private void ShowOnly(SceneObject shown)
    {
        foreach (var container in (SceneObject[])[heroContainer, itemContainer, itemPathContainer, artifactContainer, trashChestContainer])
            container.Active = container == shown;
    }

    private void OfferUse(MergeItemView view)
    {
        var item = view.itemConfig;
        if (item.Type == MergeItemType.hero)
        {
            var artifactIds = HeroFacts.WornBy(view);
            heroArtifacts.SetData(artifactIds, view);
            // For a hero the button stays visible but is disabled while no artifact is worn.
            UpdateButtons(true, Localizer.Translate("UI/disarm_hero"), artifactIds.Count > 0);
            return;
        }

        // Large and crown artifacts can be used without a button text of their own; other items
        // need one and must not be shut.
        var usable = item.Type is MergeItemType.artifact_large or MergeItemType.artifact_crown
            || (!string.IsNullOrWhiteSpace(item.UseButton) && !BattlesMechanic.IsShut(item));
        UpdateButtons(usable, Localizer.Translate(item.UseButton), true);
    }

    private void UpdateButtons(bool visible, string? text, bool enabled)
    {
        foreach (var button in useButtons)
            (button.Owner.Active, button.Interactable) = (visible, enabled);
        useButtonText.ForEach(caption => caption.Text = text);
        // Must follow the loop: for a trash chest it replaces the enabled value just set with
        // whether an undo is available.
        UpdateButtonsUsability();
    }

    private void UpdateButtonsUsability()
    {
        if (ShownView?.itemConfig.Type != MergeItemType.trashChest)
            return;
        var rule = Game.MergeField.TrashChestMechanic;
        useButtons.ForEach(button => button.Interactable = rule.undoAvaialbe);
        sellTrashButton.Interactable = rule.sellAllAvailable;
    }

    private void UpdateButtonsLocked()
    {
        // Three states: null hides both sets of buttons, false shows the unlocked ones, true the
        // locked ones. Only a part on the board, outside a single location, gets a value other
        // than null.
        bool? locked = ShownView?.itemConfig is { Type: MergeItemType.part } part && Place != LocationType.single
            ? Game.LocationController.LocationModel.IsPathLocked(part.PathId)
            : null;
        unlockedButtons.ForEach(button => button.Owner.Active = locked == false);
        lockedButtons.ForEach(button => button.Owner.Active = locked == true);
    }
}
