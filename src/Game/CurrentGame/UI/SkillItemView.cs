/*
 * Draws a skill's icon over the background for tier 0, 1 or 2, and passes a button click on as the
 * skill's id.
 */
namespace CurrentGame.UI;

/// <summary>A skill's icon on the background of its tier.</summary>
public sealed class SkillItemView : Component
{
    public Image icon = null!;
    public SceneObject bg0 = null!;
    public SceneObject bg1 = null!;
    public SceneObject bg2 = null!;
    public Button? button;

    private string? skillId;

    public event Action<string>? Clicked;

    public void SetData(string? skillId)
    {
        // Removing the handler first keeps a reused view from raising Clicked twice; with an empty
        // id it stays removed, and the old icon remains.
        button?.Clicked.Remove(OnButtonClicked);
        if (string.IsNullOrEmpty(skillId))
            return;

        var skill = DatabaseItems.Instance.GetSkillByID(skillId)!;
        this.skillId = skillId;
        icon.Sprite = ResourceHolder.instance.GetSkillAva(skill.ava);
        (bg0.Active, bg1.Active, bg2.Active) = (skill.tier == 0, skill.tier == 1, skill.tier == 2);
        button?.Clicked.Add(OnButtonClicked);
    }

    public void OnButtonClicked() => Clicked?.Invoke(skillId!);
}
