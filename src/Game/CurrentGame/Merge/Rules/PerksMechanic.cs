using static CurrentGame.Data.GameData;

namespace CurrentGame.Merge.Rules;

/// <summary>A book opens the choice of a perk. In a run, what each book offers is drawn once, when the board is first built.</summary>
public sealed class PerksMechanic(MergeField mergeField) : AMechanic(mergeField)
{
    private const int PerksPerBook = 3;

    public override ExecutionResult ExecuteItemUse(MergeItemView item)
    {
        if (!item.Is(MergeItemType.book) || !MergeField.ZoneAvailable(item.position))
            return ExecutionResult.Pass;

        Game.UIManager.GetElement<PerkSelectWindow>("PerkSelectWindow").SetData(item);
        MergeField.SelectItem(null);
        return ExecutionResult.Success;
    }

    /// <summary>No perk is offered twice in one location.</summary>
    public void InitializeRandomPerks(MergeField mergeField)
    {
        if (!InRun || Record.AvailablePerks.Count > 0)
            return;

        List<LocationPerkModel> offers = [];
        foreach (var (cell, id) in mergeField.zonesController.ZoneItems)
        {
            if (MergeItems.Find(id) is not { Type: MergeItemType.book } book || ZoneAt(cell) is not { } zone)
                continue;
            var candidates = Perks.Where(perk => perk.Rarity + 1 == book.Rarity && offers.None(offer => offer.PerkId == perk.Id));
            foreach (var perk in candidates.Shuffle().Take(PerksPerBook).ToList())
                offers.Add(new LocationPerkModel { PerkId = perk.Id, ZoneIndex = zone.index });
        }

        Record.SetAvailablePerks(offers);
    }
}
