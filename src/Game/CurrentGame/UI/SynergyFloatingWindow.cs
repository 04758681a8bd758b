/*
 * Fills the tooltip with a synergy's icon, name and description, worded by
 * SynergyDescriptionBuilder.
 */
namespace CurrentGame.UI;

/// <summary>The tooltip of a race's or a class's synergy.</summary>
public sealed class SynergyFloatingWindow : FloatingBaseWindow
{
    public Image icon = null!;
    public Label name = null!;
    public Label description = null!;

    public void SetData(string origin, int level, string tg)
    {
        // An unknown origin leaves the earlier content in place, and keeps GetSynergyDescription
        // from being called without a bonus.
        if (SynergyDescriptionBuilder.FindBonus(origin) is not { } bonus)
            return;
        icon.Sprite = ResourceHolder.instance.GetLabel(origin);
        name.Text = SynergyDescriptionBuilder.Translate(bonus, "synergy");
        description.Text = SynergyDescriptionBuilder.GetSynergyDescription(origin, level, tg);
        LayoutUtils.RebuildLayout(this);
    }
}
