/*
 * Describes a board item in text, with wording that depends on the item and on the current
 * location. SetData composes the name, an optional merge hint and the description, then rebuilds
 * the layout around the new text. The label and icon fields are optional, so a template may leave
 * any of them out.
 */
using static CurrentGame.Data.GameData;

namespace CurrentGame.UI;

/// <summary>An item's icon, name and description.</summary>
public sealed class InfoPanelItem : Component
{
    public Label? nameText;
    public ItemIcon? itemIcon;
    public Label? descriptionText;

    public void SetData(string itemId, bool showMergeHint)
    {
        // An unknown id leaves the panel's contents unchanged.
        if (MergeItems.Find(itemId) is { } item)
            SetData(item, showMergeHint);
    }

    public void SetData(MergeItem itemConfig, bool showMergeHint)
    {
        var hint = showMergeHint && MergeHintTerm(itemConfig) is { } term ? $"   <size=26>{Localizer.Translate(term)}</size>" : "";
        nameText?.Text = Localizer.Translate(ArenaGate(itemConfig) ? $"{itemConfig.Name}_arena" : itemConfig.Name) + hint;
        descriptionText?.Text = Describe(itemConfig);
        // An icon that the template has switched off is not filled.
        if (itemIcon is { Owner.Active: true })
            itemIcon.SetData(itemConfig.Id);
        LayoutUtils.RebuildLayout(this);
    }

    private static string? MergeHintTerm(MergeItem item)
    {
        // Heroes and artifacts get no hint, even at the end of their path.
        if (item.Type == MergeItemType.hero || MergeItemHelper.IsArtifact(item.Type, true, true))
            return null;
        if (!MergeItemHelper.IsLastItemInPath(item))
            return "UI/hint_merge3";
        // At the end of a path only stat buildings say so; other items get no hint.
        return item.Type == MergeItemType.stat_building ? "UI/maximum_lvl" : null;
    }

    /// <summary>
    /// The first matching arm wins, so the order matters: a gate in the arena gets its arena text
    /// even when it is also shut. A gold badge falls through to the later arms while the crown is
    /// enabled.
    /// </summary>
    private static string Describe(MergeItem item) => item.Id switch
    {
        MergeItemId.ArenaEntrance or MergeItemId.ArenaEntrance_r => DescribeArena(item),
        MergeItemId.GoldBadge when !Game.LocationController.CrownEnabled => Localizer.Translate("Artifacts/coin_badge_descriptPVE"),
        _ when ArenaGate(item) => Localizer.Translate($"{item.Name}_arena_desc"),
        _ when BattlesMechanic.IsShut(item) => Localizer.Translate(BattlesMechanic.ShutCampGate),
        _ => Localizer.Translate(item.Description),
    };

    /// <summary>The arena's gates hold other players' teams, not the mist's guards, and are named for that.</summary>
    private static bool ArenaGate(MergeItem item) =>
        item.Type == MergeItemType.gate && Game.LocationController.CurrentLocation.LocationType == LocationType.arena;

    private static string DescribeArena(MergeItem entrance)
    {
        var arena = ArenaManager.instance;
        // Without a run the rank counts as 0, and it never goes above MAX_RANK. The text shows it
        // from 1.
        var rank = Math.Min(arena.curRun?.starsRang ?? 0, ArenaManager.MAX_RANK);
        // The reward is for the rank that a win would lead to, not the present one. With a base of
        // 10, 5 per rank and a resulting rank of 3, it is 10 + 3 * 5 = 25. Both parameters lose
        // their fractions before the sum.
        var reward = (int)ConfigLoader.GetMetaParamValue("arenaWinReward")
            + arena.Rule.RankAfterRun(rank, won: true) * (int)ConfigLoader.GetMetaParamValue("arenaWinRewardPerRank");
        return Localizer.Translate(entrance.Description, rank + 1, reward);
    }
}
