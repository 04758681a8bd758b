/*
 * Switches between three panels that share one place, then lets the chosen panel fill itself.
 * ShowOnly returns its argument with its own type, so the caller can chain that panel's SetData.
 */
namespace CurrentGame.UI;

/// <summary>Shows a hero, an item or a skill in one place.</summary>
public sealed class InfoPanel : Component
{
    public InfoPanelItem itemPanel = null!;
    public InfoPanelHero heroPanel = null!;
    public InfoPanelSkill skillPanel = null!;

    public void SetDataHero(string heroId) => ShowOnly(heroPanel).SetData(heroId);

    public void SetDataItem(string itemId) => ShowOnly(itemPanel).SetData(itemId, false);

    /// <summary>
    /// The skill panel hides itself again when the id has no skill, which leaves all three hidden.
    /// </summary>
    public void SetDataSkill(string skillId) => ShowOnly(skillPanel).SetData(skillId, false, null);

    private T ShowOnly<T>(T shown) where T : Component
    {
        foreach (var panel in (Component[])[itemPanel, heroPanel, skillPanel])
            panel.Owner.Active = panel == shown;
        return shown;
    }
}
