/*
 * Fills the hero panel and the ultimate skill's panel from the hero's data row, plays the merge
 * sound, and rebuilds the layout last, once both panels have their content.
 */
namespace CurrentGame.UI;

/// <summary>Greets a hero that the player sees for the first time.</summary>
public sealed class NewHeroPopup : BasePopup
{
    public InfoPanelHero infoPanelHero = null!;
    public InfoPanelSkill infoPanelSkill = null!;

    public void SetData(GameData.Hero hero)
    {
        SetData(null, Localizer.Translate("UI/ok"), null);
        var row = HeroFacts.Row(hero);
        infoPanelHero.SetData(row);
        infoPanelSkill.SetData(row.skillUltimate, true, HeroFacts.DisplayUnit(hero, []));
        Game.SoundController.PlaySound(hero.MergeSound);
        LayoutUtils.RebuildLayout(windowTransform);
    }
}
