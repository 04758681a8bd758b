/*
 * Handles drags, drops and uses of artifacts and badges on the merge board. A drop looks for a
 * partner under the dragged item, first small on small and then a pair with a badge, and the
 * recipe table decides what the two become. The outline uses the same partner search, so it and
 * the drop agree on the target. Using an item opens a sheet or reads its recipe backwards to split
 * it in two. Both directions find room before they destroy anything, so a full board leaves the
 * player's items as they were.
 */
using Common.Grids;
using static CurrentGame.Data.GameData;

namespace CurrentGame.Merge.Rules;

/// <summary>Artifacts combine in pairs, by recipe, and the large ones can be taken apart again.</summary>
public sealed class ArtifactsMergeMechanic(MergeField mergeField) : AMechanic(mergeField)
{
    private const float PartDelay = 0.3f;

    /// <summary>
    /// Set as a gold badge's drag begins in the arena, then read by that drag's outlines and its
    /// drop, so the crowns are not counted again at each cell.
    /// </summary>
    private bool canMergeCrown;

    /// <summary>The recipe for two item ids, in either order.</summary>
    public static Artifact? FindRecipe(string a, string b) =>
        Artifacts.FirstOrDefault(row => (row.Part0 == a && row.Part1 == b) || (row.Part0 == b && row.Part1 == a));

    public override void OnItemBeginDrag(MergeItemView item)
    {
        // The limit is exclusive: were it 3, two crowns on the board would still allow another and
        // three would not.
        if (item.id == MergeItemId.GoldBadge && InArena)
            canMergeCrown = ItemsWithId(MergeItemId.GoldCrown).Count < (int)ConfigLoader.GetMetaParamValue("max_crowns_pvp");
    }

    public override ExecutionResult ExecuteItemUse(MergeItemView item)
    {
        if (item.id == MergeItemId.GoldBadge)
            return OpenSheet<BadgeSheetWindow>("BadgeSheetWindow", sheet => sheet.SetData(Game.LocationController.CrownEnabled));

        return item.itemConfig.Type switch
        {
            MergeItemType.artifact_small => OpenSheet<ArtifactsSheetWindow>("ArtifactsSheetWindow", sheet => sheet.SetData()),
            MergeItemType.artifact_large or MergeItemType.artifact_crown => TakeApart(item),
            _ => ExecutionResult.Pass,
        };
    }

    public override ExecutionResult ExecuteItemMerge(MergeItemView item, Int2 positionTo)
    {
        // Two small artifacts without a recipe do not end the search; the dragged one may still
        // overlap a badge.
        if (SmallPartner(item, positionTo) is { } small && ResultOf(item, small) is { } large)
            return Combine(item, small, large, positionTo);
        if (BadgePartner(item, positionTo) is not { } target)
            return ExecutionResult.Pass;
        if (!ExceedsCrownLimit(item, target))
            return ResultOf(item, target) is { } upgraded ? Combine(item, target, upgraded, positionTo) : ExecutionResult.Pass;

        var popup = Game.UIManager.GetElement<BaseWindow>("MaxHeroesPvpMaxPopup");
        popup.SetData(null, true, true);
        popup.Appear();
        // Pass rather than Fail: the popup explains the refusal, and the badge is still moved like
        // any other item.
        return ExecutionResult.Pass;
    }

    public override ExecutionResult ExecuteDrawOutline(MergeItemView item, Int2 position)
    {
        if ((SmallPartner(item, position) ?? BadgePartner(item, position)) is not { } target || ExceedsCrownLimit(item, target))
            return ExecutionResult.Pass;
        return Outline(target.GetCells(false).Union(item.GetCells(position, false)), Color.Green);
    }

    /// <summary>
    /// A recipe's id is also the id of the item it makes, which is why TakeApart can look a recipe
    /// up by the item in hand.
    /// </summary>
    private static MergeItem? ResultOf(MergeItemView a, MergeItemView b) =>
        FindRecipe(a.id, b.id) is { } recipe ? MergeItems.Find(recipe.Id) : null;

    private static bool IsFullyUpgraded(MergeItemView item) => item.itemConfig is { Type: MergeItemType.artifact_large, PathLevel: 0 };

    /// <summary>
    /// Only a gold badge dropped on another gold badge is limited; gold badges still upgrade
    /// artifacts when the limit is reached.
    /// </summary>
    private bool ExceedsCrownLimit(MergeItemView item, MergeItemView target) =>
        !canMergeCrown && item.id == MergeItemId.GoldBadge && target.id == MergeItemId.GoldBadge;

    private MergeItemView? SmallPartner(MergeItemView item, Int2 position) =>
        item.Is(MergeItemType.artifact_small) ? MergeField.GetItemOfTypeOverlap(item, position, MergeItemType.artifact_small) : null;

    /// <summary>The other half of a pair that has a badge in it.</summary>
    private MergeItemView? BadgePartner(MergeItemView item, Int2 position)
    {
        // The item may overlap several others at once, so the order decides: a badge prefers a
        // small artifact, then a large one, then another badge.
        var target = item.itemConfig.Type switch
        {
            MergeItemType.artifact_badge => Under(MergeItemType.artifact_small)
                ?? Under(MergeItemType.artifact_large)
                ?? (Game.LocationController.CrownEnabled ? Under(MergeItemType.artifact_badge) : null),
            MergeItemType.artifact_small or MergeItemType.artifact_large => Under(MergeItemType.artifact_badge),
            _ => null,
        };
        return target is null || IsFullyUpgraded(item) || IsFullyUpgraded(target) ? null : target;

        MergeItemView? Under(MergeItemType type) => MergeField.GetItemOfTypeOverlap(item, position, type);
    }

    private ExecutionResult Combine(MergeItemView item, MergeItemView target, MergeItem resultRow, Int2 position)
    {
        var result = CreateFloating(resultRow);
        // The ingredients are still on the board here and are absorbed only once the result has
        // its place, so a failure has just the floating result to discard.
        if (!MergeField.PutItem(result, position, [item, target]))
        {
            Discard(result);
            ShowMessage(NoRoomTerm);
            return ExecutionResult.Fail;
        }

        Absorb([item, target], result);
        MergeField.OnItemCreated(result);
        MergeField.OnItemMerged(result);
        return ExecutionResult.Success;
    }

    private ExecutionResult OpenSheet<T>(string name, Action<T> fill) where T : BaseWindow
    {
        var sheet = Game.UIManager.GetElement<T>(name);
        fill(sheet);
        sheet.Appear();
        MergeField.SelectItem(null);
        return ExecutionResult.Success;
    }

    private ExecutionResult TakeApart(MergeItemView item)
    {
        if (Artifacts.Find(item.id) is not { } recipe
            || MergeItems.Find(recipe.Part0) is not { } first
            || MergeItems.Find(recipe.Part1) is not { } second)
            return ExecutionResult.Pass;

        var cell = item.position;
        // Lifting the whole off the board frees its cells for the parts; its cell is kept
        // beforehand so that a failure can put it back.
        MergeField.SetPosition(item, AGrid.NullCell);
        if (PlaceParts(item, cell, first, second) is not { } parts)
        {
            MergeField.SetPosition(item, cell);
            ShowMessage(NoRoomTerm);
            return ExecutionResult.Fail;
        }

        item.AnimationDisassemble();
        foreach (var part in parts)
        {
            part.AnimationAppearFrom(item, PartDelay);
            MergeField.OnItemCreated(part);
        }

        // Destroyed last, because the parts' animation takes it as its source.
        MergeField.DestroyItem(item, false);
        return ExecutionResult.Success;
    }

    /// <summary>Null, and nothing left behind, when one of them has no room.</summary>
    private List<MergeItemView>? PlaceParts(MergeItemView whole, Int2 around, params MergeItem[] rows)
    {
        List<MergeItemView> parts = [];
        foreach (var row in rows)
        {
            var place = MergeField.GetNearestEmptyPlaceForItem(whole, around);
            if (place == AGrid.NullCell)
            {
                Discard(parts);
                return null;
            }

            // Each part is put down before the next search, so the second cannot be given the
            // first one's place.
            parts.Add(MergeField.CreateItem(row, place, false));
            EventManager.ARTIFACT_DISASSEMBLE?.Invoke(null);
        }

        return parts;
    }
}
