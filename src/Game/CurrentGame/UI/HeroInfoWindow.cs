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
