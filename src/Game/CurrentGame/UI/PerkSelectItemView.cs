/*
 * Shows a perk's skill and rarity, and reports a click with the perk's id; the selected frame
 * changes only through SetSelected.
 */
namespace CurrentGame.UI;

/// <summary>One perk on offer.</summary>
public sealed class PerkSelectItemView : Component
{
    public Button button = null!;
    public SceneObject selectedFrame = null!;
    public ItemIconRarity rarity = null!;
    public InfoPanelSkill skillPanel = null!;
    public string skillId = "";

    public event Action<string>? Clicked;

    public void SetData(string skillId)
    {
        // Set before the lookup, so even when the skill is not found, a click reports the new id.
        this.skillId = skillId;
        if (DatabaseItems.Instance.GetSkillByID(skillId) is not { } skill)
            return;
        skillPanel.SetData(skillId, false, null);
        rarity.SetData(skill.tier);
    }

    public void SetSelected(bool isSelected) => selectedFrame.Active = isSelected;

    public void OnButtonClicked() => Clicked?.Invoke(skillId);

    protected override void OnCreate() => button.Clicked.Add(OnButtonClicked);
}
