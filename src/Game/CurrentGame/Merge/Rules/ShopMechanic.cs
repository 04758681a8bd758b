/*
 * Opens the shop window for shops and shop buildings in an available zone, passes on every other
 * item, and then records the shop's type as used. A shop of arena artifacts first has its stock
 * graded by the run's rank and the count of unlocked zones.
 */
using static CurrentGame.Data.GameData;

namespace CurrentGame.Merge.Rules;

/// <summary>Using a shop opens its window.</summary>
public sealed class ShopMechanic(MergeField mergeField) : AMechanic(mergeField)
{
    private const int RanksPerTier = 3;

    public override ExecutionResult ExecuteItemUse(MergeItemView item)
    {
        if (item.itemConfig.Type is not (MergeItemType.shop or MergeItemType.shop_building) || !MergeField.ZoneAvailable(item.position))
            return ExecutionResult.Pass;

        // Rank 4 with 5 unlocked zones falls in tier 1 and gets ArenaArtifacts2; 11 zones lift it
        // to ArenaArtifacts3. Without a current run the rank counts as 0, which gives
        // ArenaArtifacts3 at once.
        var type = item.shopType == ShopType.ArenaArtifacts
            ? ArenaStock(ArenaManager.instance.curRun?.starsRang ?? 0, MergeField.zonesController.UnlockedZonesCount)
            : item.shopType;
        Game.ShopController.OpenShop(type, item);
        MergeField.SelectItem(null);
        // The record takes the item's own type, not the graded stock that was opened.
        Record.AddShopTypeUsed(item.shopType);
        item.UpdateBeam();
        return ExecutionResult.Success;
    }

    /// <summary>The arena's artifact stock improves along the board; the lower the rank, the better it starts.</summary>
    internal static ShopType ArenaStock(int rank, int unlockedZones) => (rank / RanksPerTier, unlockedZones) switch
    {
        (0, _) or (_, >= 11) => ShopType.ArenaArtifacts3,
        (1, _) or (_, >= 6) => ShopType.ArenaArtifacts2,
        _ => ShopType.ArenaArtifacts,
    };
}
