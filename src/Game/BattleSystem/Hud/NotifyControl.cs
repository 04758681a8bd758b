/*
 * Re-evaluates the registered badges on each update. Conditions about the whole store are computed
 * once into allFlags and then matched against what each badge asks for, while conditions about a
 * badge's own card are tested per badge. Custom badges bypass both and receive their own
 * calculated result.
 */
namespace BattleSystem.Hud;

/// <summary>Switches the badges that tell the player that something can be done.</summary>
public sealed class NotifyControl : Component
{
    public static NotifyControl instance = null!;

    public List<UnoNotify> notifies = [];

    /// <summary>The conditions that hold for the store as a whole.</summary>
    public DerFlags allFlags = new();

    private const int ManyGems = 100;

    static NotifyControl() => Runtime.OnReset(() => instance = null!);

    private static Inventary Store => MainStates.instance.inventory;

    public void Add(UnoNotify marker) => notifies.Add(marker);

    protected override void OnCreate() => instance = this;

    protected override void OnUpdate()
    {
        // Destroyed badges go first, because the loop below reads their flags and owners.
        notifies.RemoveAll(static marker => !marker.Exists());
        if (notifies.Count == 0)
            return;

        allFlags.hasMore100gems = Store.GetItemsCount("gem") >= ManyGems;
        allFlags.canLevelupAny = Store.items.Exists(CanLevelUp);
        allFlags.canUpgradeStatAny = Store.items.Exists(CanUpgradeStat);
        foreach (var marker in notifies)
        {
            if (marker.flags.isCustom)
                marker.DoCustom(marker.CalculateCustom());
            else
                marker.Owner.Active = HoldsForStore(marker.flags) || HoldsForOwnCard(marker);
        }
    }

    /// <summary>
    /// A card without a unit never qualifies. The check for a further level comes before the cost,
    /// so no cost is asked for at the last level.
    /// </summary>
    private static bool CanLevelUp(Itemo card) =>
        card.pMonster is { } unit && ConfigConfig.HasLevelAfter(unit.level)
        && Store.HaveAmount(ConfigConfig.GetExpPotionNeededToLevelup(unit.level));

    private static bool CanUpgradeStat(Itemo card) =>
        card.pMonster is { } unit && ConfigConfig.HasStarAfter(unit)
            && Store.HaveAmount(ConfigConfig.GetMatsStatToLevelup(unit.level, unit));

    /// <summary>
    /// Own-card badges light up only while the battle state is nope; those for the store ignore it.
    /// </summary>
    private static bool HoldsForOwnCard(UnoNotify marker) =>
        MainStates.instance.curBattleState.Value == MainStates.BattleStates.nope
        && marker.Card is { } card
        && ((marker.flags.canLevelupSelf && CanLevelUp(card)) || (marker.flags.canUpgradeStateSelf && CanUpgradeStat(card)));

    /// <summary>
    /// One wanted condition that holds is enough: with 100 gems, a badge asking for gems or a
    /// level-up shows even if no card can level up.
    /// </summary>
    private bool HoldsForStore(DerFlags wanted) =>
        (wanted.hasMore100gems && allFlags.hasMore100gems)
        || (wanted.canLevelupAny && allFlags.canLevelupAny)
        || (wanted.canUpgradeStatAny && allFlags.canUpgradeStatAny);
}
