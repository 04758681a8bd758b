using Templates.Theme;

namespace CurrentGame.UI;

/// <summary>A hero as a battle unit: its ultimate, its numbers and the artifacts that it wears.</summary>
public sealed class HeroInfoWindow : FloatingBaseWindow
{
    public const string ElementName = "HeroInfoWindow";

    /// <summary>A unit that needs this much mana never casts an ultimate.</summary>
    private const int UnreachableMana = 100_000;

    public InfoPanelHero infoPanelHero = null!;
    public Image formationImage = null!;
    public Label hpStatText = null!;
    public Label mpStatText = null!;
    public Image hpStatBar = null!;
    public Image mpStatBar = null!;
    public InfoPanelSkill infoPanelSkill = null!;
    public Button skillTextButton = null!;
    public HeroStatsPanel heroStatsPanel = null!;
    public Button statsButton = null!;
    public MergeItemInfoHeroArtifacts artifacts = null!;
    public Button synergy0Button = null!;
    public Button synergy1Button = null!;

    private float? restingMargin;
    private MergeItemView? mergeItemView;
    private string skillId = "";
    private MonsterParams mon = null!;

    public void SetData(MergeItemView mergeItemView)
    {
        if (mergeItemView.itemConfig.Type != GameData.MergeItemType.hero)
            return;
        this.mergeItemView = mergeItemView;
        var worn = HeroFacts.WornBy(mergeItemView);
        SetData(HeroFacts.DisplayUnit(GameData.Heroes.Find(mergeItemView.itemConfig.Id)!, worn), false);
        artifacts.SetData(worn, mergeItemView);
    }

    public void SetData(GameData.MergeItem item)
    {
        if (item.Type == GameData.MergeItemType.hero)
            SetData(HeroFacts.DisplayUnit(GameData.Heroes.Find(item.Id)!, []), true);
    }

    public void SetData(MonsterParams mon, bool setArtifacts)
    {
        var row = HeroFacts.Row(mon.monName, mon.level);
        (this.mon, skillId) = (mon, row.skillUltimate);
        infoPanelHero.SetData(row);
        infoPanelSkill.SetData(skillId, true, mon);
        formationImage.Sprite = ResourceHolder.instance.GetMisc(row.formation);
        ShowGauge(hpStatText, hpStatBar, mon.health, mon.maxHealth);
        ShowGauge(mpStatText, mpStatBar, mon.mana, mon.maxMana);
        mpStatText.Owner.Parent!.Active = mon.maxMana < UnreachableMana;
        heroStatsPanel.SetData(mon);
        if (setArtifacts)
            artifacts.SetData(HeroFacts.WornBy(mon), null);
    }

    /// <summary>
    /// Fits the window in between those controls, such as the battle's buttons at the top and its start button below, shrinking it as
    /// far as it must; without them, it stands in the middle of the right edge again.
    /// </summary>
    public void KeepBetween(UiRect? above, UiRect? below)
    {
        if (moveContainer.Owner.Parent is not { } place || place.Get<ScreenFitter>() is not { } fitter || place.Parent?.Get<UiRect>() is not { } screen)
            return;
        var rect = place.Require<UiRect>();
        restingMargin ??= fitter.margin.Y;

        // Each control's room, in the window's units, from its edge of the screen, with a gap beside it.
        float Room(UiRect? control, Func<Rect, float> reach) =>
            control is { Owner.ActiveInHierarchy: true } && Screen.Height > 0 ? reach(control.ScreenRect) / Screen.Height * screen.Rect.Height + restingMargin.Value / 2 : 0;
        var top = Room(above, shown => Screen.Height - shown.Y);
        var bottom = Room(below, shown => shown.Top);
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = (bottom - top) / 2 };
        fitter.margin.Y = restingMargin.Value + top + bottom;
    }

    /// <summary>Wherever a battle put it, it opens at its own place next time.</summary>
    public override void Hide()
    {
        KeepBetween(null, null);
        base.Hide();
    }

    public void RefreshArtifacts()
    {
        if (mergeItemView.Exists())
            SetData(mergeItemView);
    }

    public void OnSkillTextClick() => TooltipHelper.ShowSkill(skillId);

    public void OnStatsClick() => TooltipHelper.ShowStats(mon);

    public void ShowSynergy0() => TooltipHelper.ShowSynergySide(HeroFacts.Row(mon.monName).origins[0]);

    public void ShowSynergy1() => TooltipHelper.ShowSynergySide(HeroFacts.Row(mon.monName).classes[0]);

    protected override void OnCreate()
    {
        base.OnCreate();
        skillTextButton.Clicked.Add(OnSkillTextClick);
        statsButton.Clicked.Add(OnStatsClick);
        synergy0Button.Clicked.Add(ShowSynergy0);
        synergy1Button.Clicked.Add(ShowSynergy1);
        Game.MergeUI.OrNull()?.AddRaycaster(Owner.Require<Raycaster>());
    }

    private static void ShowGauge(Label text, Image bar, int value, int max)
    {
        text.Text = $"{value} / {max}";
        bar.FillAmount = max > 0 ? (float)value / max : 0;
    }
}
