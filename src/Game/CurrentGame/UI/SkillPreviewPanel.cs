/*
 * Fills the icon, name and description of one skill, and colours the name by tier.
 */
namespace CurrentGame.UI;

/// <summary>A skill with its name in the colour of its tier.</summary>
public sealed class SkillPreviewPanel : Component
{
    public SkillItemView skillItemView = null!;
    public Label nameText = null!;
    public Label descriptionText = null!;

    private Color? textDefaultColor;

    public void SetData(string skillId)
    {
        var skill = DatabaseItems.Instance.GetSkillByID(skillId)!;
        // Taken before the first recolouring, so that a tier 0 skill shown after a tier 2 one gets
        // the label's own colour back instead of blue.
        textDefaultColor ??= nameText.Color;
        skillItemView.SetData(skillId);
        nameText.Text = Localizer.Translate(skill.skillDisplayName);
        descriptionText.Text = Localizer.Translate(skill.description);
        nameText.Color = skill.tier switch
        {
            0 => textDefaultColor.Value,
            1 => Color.Green,
            2 => Color.Blue,
            3 => new Color(1, 0, 1),
            _ => nameText.Color,
        };
    }
}
