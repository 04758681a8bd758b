/*
 * Opens one tooltip window on a skill, a hero or an item, using whichever panels its template has.
 * The SetData methods go through ShowOnly, which resets the window, hides the panels and returns
 * the chosen one, now active, for the caller to fill.
 */
namespace CurrentGame.UI;

/// <summary>The tooltip of a skill, an item or a hero. A template holds only the panels that it is opened for.</summary>
public class InfoFloatingWindow : FloatingBaseWindow
{
    public InfoPanelHero? infoPanelHero;
    public InfoPanelItem? infoPanelItem;
    public InfoPanelSkill? infoPanelSkill;
    public MergeItemInfoArtifacts? artifacts;

    public void SetDataSkill(string skillId) => ShowOnly(infoPanelSkill).SetData(skillId, false, null);

    public void SetDataHero(string heroId) => ShowOnly(infoPanelHero).SetData(heroId);

    public virtual void SetDataItem(string itemId)
    {
        var item = GameData.MergeItems.Find(itemId)!;
        ShowOnly(infoPanelItem).SetData(item, false);
        if (artifacts is null || item.Type != GameData.MergeItemType.artifact_large)
            return;
        // Has to follow ShowOnly, which hides the recipe along with the other panels.
        artifacts.Owner.Active = true;
        artifacts.ShowRecipeOf(itemId);
    }

    public void HideAll()
    {
        infoPanelHero?.Owner.Active = false;
        infoPanelItem?.Owner.Active = false;
        infoPanelSkill?.Owner.Active = false;
        artifacts?.Owner.Active = false;
    }

    private T ShowOnly<T>(T? panel) where T : Component
    {
        // Checked before anything changes, so a template without the panel fails by name and
        // leaves the window as it was.
        if (panel is null)
            throw new InvalidOperationException($"{Owner.Name} has no {typeof(T).Name}.");
        SetData(null, false, true);
        HideAll();
        panel.Owner.Active = true;
        return panel;
    }
}
