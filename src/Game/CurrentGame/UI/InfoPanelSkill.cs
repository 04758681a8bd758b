namespace CurrentGame.UI;

/// <summary>A skill's icon, name and description.</summary>
public sealed class InfoPanelSkill : Component
{
    public SkillItemView skillItemView = null!;
    public Label nameText = null!;
    public Label descriptionText = null!;

    /// <summary>With a unit, the formulas in the text give way to that unit's numbers.</summary>
    public void SetData(string skillId, bool shortDescription, MonsterParams? mon)
    {
        var skill = DatabaseItems.Instance.GetSkillByID(skillId);
        Owner.Active = skill is not null;
        if (skill is null)
            return;

        var text = Localizer.Translate(shortDescription ? skill.shortDescription : skill.description);
        nameText.Text = Localizer.Translate(skill.skillDisplayName);
        descriptionText.Text = mon is null ? text : SkillExecutor.instance.GetMeTextReplaced(mon, text);
        skillItemView.SetData(skillId);
        LayoutUtils.RebuildLayout(this);
    }
}
