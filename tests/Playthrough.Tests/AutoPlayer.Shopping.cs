using CurrentGame.Shop;

namespace Playthrough.Tests;

public abstract partial class AutoPlayer
{
    private const int CopiesForThreeStars = 9;

    /// <summary>Enough for a new offer and a hero from it.</summary>
    private const int WorthARoll = 70;

    /// <summary>The camp invests in the starting three and in the beasts that its own gates bring.</summary>
    private static IEnumerable<GameData.MergePath> Favourites =>
        new[] { "Berserker_0", "Warcryer_0", "Overlord_0" }.Select(id => StartingRaceHelper.ChangeStartingItemId(id, ignoreLocation: true))
            .Concat(["Ram_0", "Deer_0", "Wolf_0"]).Select(id => GameData.MergeItems.Find(id)!.PathId);

    private static int CopiesOf(GameData.MergePath hero) =>
        ItemsOf(Kind.hero).Where(item => item.itemConfig.PathId == hero).Sum(item => (int)Math.Pow(3, item.heroConfig!.Stars - 1));

    private static bool Wants(GameData.MergeItem offer) => Where.LocationType switch
    {
        GameData.LocationType.kingdom => offer.PathId == GameData.MergePath.TeamSize,
        GameData.LocationType.camp => Favourites.Contains(offer.PathId) && CopiesOf(offer.PathId) < CopiesForThreeStars,
        _ => offer.Type != Kind.part,
    };

    /// <summary>A purchase closes most shops, so one visit buys from one offer.</summary>
    private static void Buy(ShopWindow shop)
    {
        while (shop.Owner.Active)
        {
            foreach (var slot in shop.shopItemViews.Where(slot => slot is { Purchased: false, InsufficientFunds: false, Data.Item: { } offer } && Wants(offer)))
                Tap(slot.button);

            if (shop.confirmButton.Interactable && shop.shopItemViews.Exists(slot => slot.Selected))
            {
                Tap(shop.confirmButton);

                // A full board says so and leaves the shop open, which would ask again at every visit.
                if (TopWindow is BasePopup refusal)
                {
                    Tap(refusal.button);
                    Tap(shop.closeButton);
                }

                return;
            }

            if (!StillRecruiting() || !shop.forceUpdateButton.Owner.Active)
                return;
            Tap(shop.forceUpdateButton);
            Run(1);
        }
    }

    private static bool StillRecruiting() =>
        Where.LocationType == GameData.LocationType.camp && Game.GameController.Gold >= WorthARoll
        && Favourites.Any(hero => CopiesOf(hero) < CopiesForThreeStars);
}
