/*
 * Shows one card for each perk offered in the zone where a board item stands, and records a click
 * in the current location's data at once. SetData has to run first, because it sets the item and
 * the zone index that the click handler, the OK check and Hide rely on. A click goes through
 * OnPerkSelected, which moves the highlight, writes the record and then refreshes OK from that
 * record. Hide detaches and clears the cards before the item updates its beam.
 */
namespace CurrentGame.UI;

/// <summary>Offers the perks of the zone in which a book stands. A choice counts at once, and can be changed.</summary>
public sealed class PerkSelectWindow : BaseWindow
{
    public SceneObject perksContainer = null!;

    /// <summary>The first card, and the template of the others.</summary>
    public PerkSelectItemView perkSelectItemViewPrototype = null!;

    public Button okButton = null!;
    public List<PerkSelectItemView> perkItemViews = [];

    private MergeItemView? item;
    private int zoneIndex;

    private static LocationModel Record => Game.LocationController.LocationModel;

    public void SetData(MergeItemView item)
    {
        SetData(null, true, true);
        this.item = item;
        // The zone is the one that has a tile at the item's position; First throws if there is
        // none.
        zoneIndex = Game.MergeField.zonesController.Zones.First(zone => zone.tiles.Any(tile => tile.position == item.position)).index;

        // SetData may run again on the same window, so earlier cards and their handlers go before
        // new ones are made.
        ClearCards();
        var offers = Offers().ToList();
        perkItemViews = Prototypes.Multiply(perkSelectItemViewPrototype, perksContainer, offers.Count);
        foreach (var (card, perk) in perkItemViews.Zip(offers))
        {
            card.SetData(perk);
            card.SetSelected(Record.SelectedPerks.Any(chosen => chosen.PerkId == perk));
            card.Clicked += OnPerkSelected;
        }

        UpdateOkButton();
    }

    public void OnPerkSelected(string skillId)
    {
        perkItemViews.ForEach(card => card.SetSelected(card.skillId == skillId));
        Record.SetPerk(zoneIndex, skillId);
        UpdateOkButton();
    }

    public override void Hide()
    {
        ClearCards();
        // The item is null before the first SetData and may have been destroyed since, hence
        // OrNull.
        item.OrNull()?.UpdateBeam();
        base.Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        okButton.Clicked.Add(OnCloseClick);
    }

    /// <summary>OK takes a choice: until one is made, only the ✕ and a click beside the window leave it without one.</summary>
    private void UpdateOkButton() =>
        okButton.Interactable = perkItemViews.Count == 0 || Record.SelectedPerks.Any(chosen => chosen.ZoneIndex == zoneIndex);

    private IEnumerable<string> Offers()
    {
        // Once the record holds any offers, the table is ignored, even for a zone without one:
        // offers for zone 1 alone give zone 2 no cards, and OK is then enabled.
        if (Record.AvailablePerks.Count > 0)
            return Record.AvailablePerks.Where(offer => offer.ZoneIndex == zoneIndex).Select(offer => offer.PerkId);
        var location = Game.LocationController.CurrentLocation.Id;
        var row = GameData.DungeonPerks.FirstOrDefault(offer => offer.Location == location && offer.Zone == zoneIndex);
        return row is null ? [] : [row.Perk0, row.Perk1, row.Perk2];
    }

    private void ClearCards()
    {
        // The prototype outlives the clearing, so a handler left on it would answer one click
        // twice after the next SetData.
        perkItemViews.ForEach(card => card.Clicked -= OnPerkSelected);
        Prototypes.Clear(perkSelectItemViewPrototype, perkItemViews);
    }
}
