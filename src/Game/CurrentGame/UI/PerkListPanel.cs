namespace CurrentGame.UI;

/// <summary>The icons of one side's perks; a click explains a perk.</summary>
public sealed class PerkListPanel : UIElement
{
    public SceneObject panel = null!;
    public SceneObject perksContainer = null!;

    /// <summary>The first icon, and the template of the others.</summary>
    public SkillItemView perkItemViewPrototype = null!;

    /// <summary>The side of the screen on which its tooltips open.</summary>
    public bool isLeft = true;

    public List<SkillItemView> perkItemViews = [];

    private LocationModel? model;

    /// <summary>Follows the perks chosen in that location.</summary>
    public void SetData(LocationModel locationModel)
    {
        model?.PerksUpdated -= OnPerksUpdated;
        model = locationModel;
        model.PerksUpdated += OnPerksUpdated;
        OnPerksUpdated();
    }

    public void SetData(IEnumerable<string> perkIds)
    {
        perkItemViews.ForEach(icon => icon.Clicked -= OnPerkSelected);
        Prototypes.Clear(perkItemViewPrototype, perkItemViews);

        var perks = perkIds.ToList();
        perkItemViews = Prototypes.Multiply(perkItemViewPrototype, perksContainer, perks.Count);
        foreach (var (icon, perk) in perkItemViews.Zip(perks))
        {
            icon.SetData(perk);
            icon.Clicked += OnPerkSelected;
        }

        panel.Active = perkItemViews.Count > 0;
    }

    public void OnPerkSelected(string perkId)
    {
        if (isLeft)
            TooltipHelper.ShowPerkLeft(perkId);
        else
            TooltipHelper.ShowPerkRight(perkId);
    }

    protected override void OnDestroy() => model?.PerksUpdated -= OnPerksUpdated;

    private void OnPerksUpdated()
    {
        var location = Game.LocationController.CurrentLocation;
        var granted = location.LocationType == GameData.LocationType.pve
            ? ConfigLoader.GetAddPerksParamValue(location.Id, Sides.Player, AdminTypes.APve)
            : [];
        SetData(granted.Concat(model!.SelectedPerks.Select(perk => perk.PerkId)));
    }
}
