namespace CurrentGame.Merge;

/// <summary>
/// Presents each hero, artifact and building the first time the player ever gets one; when many come at one moment, such as
/// what a returned land brings, together in one window.
/// </summary>
public sealed class DiscoveredItemsController : Component
{
    /// <summary>Up to two, such as the first hero and the amulet for it, each has its own window, which says more.</summary>
    private const int TogetherFrom = 3;

    private List<MergeItemView> itemsQueue = [];

    /// <summary>
    /// What a land brings appears over a moment, not in one frame: a batch is complete once nothing new has come for this long.
    /// </summary>
    private const float BatchQuiet = 1.2f;

    /// <summary>Only the first popup of a batch waits.</summary>
    private float popupDelay = 0.5f;

    private float quiet;

    public static void ShowPopup(MergeItemView item)
    {
        if (item.Is(GameData.MergeItemType.hero))
            Game.UIManager.GetElement<NewHeroPopup>("NewHeroPopup").SetData(item.heroConfig!);
        else if (ItemPopupOf(item) is { } popup)
            Game.UIManager.GetElement<NewItemPopup>(popup).SetData(item.id);
    }

    public void OnItemCreated(MergeItemView item)
    {
        var collectable = item.Is(GameData.MergeItemType.hero) || ItemPopupOf(item) != null;
        if (!collectable || GameSettings.SkipPopups || Game.MergeGameModel.DiscoveredItems.Contains(item.id))
            return;
        Game.MergeGameModel.AddDiscoveredItem(item.id);
        quiet = 0;
        itemsQueue = [.. itemsQueue.Append(item).OrderByDescending(queued => queued.Is(GameData.MergeItemType.hero))];
    }

    protected override void OnUpdate()
    {
        quiet += Time.Delta;
        // A won gate opens its zone while the battle is still shown; what lies there is presented on the return.
        if (itemsQueue.Count > 0 && !Game.UIManager.AnyWindowActive && !Game.Simulation.Active)
            ShowNextWhenDue();
        if (itemsQueue.Count == 0)
            popupDelay = Game.MergeGameModel is { SecondDungeonComplete: true } ? 0.5f : 0.8f;
    }

    private static string? ItemPopupOf(MergeItemView item) => item.itemConfig.Type switch
    {
        GameData.MergeItemType.artifact_small or GameData.MergeItemType.artifact_large => "NewArtifactPopup",
        var type when MergeItemHelper.IsBuilding(type) => "NewBuildingPopup",
        _ => null,
    };

    private void ShowNextWhenDue()
    {
        if (popupDelay > 0)
            popupDelay -= Time.Delta;
        // Nor before the batch is complete, nor over a story, which is no window but covers the whole screen.
        if (popupDelay > 0 || quiet < BatchQuiet || Game.LoadingScreenController.InputLocked || Game.MainMenuScreen.Owner.Active
            || Game.UIManager.IsElementActive("StoryScreenView"))
            return;
        if (itemsQueue.Count < TogetherFrom)
        {
            var next = itemsQueue[0];
            itemsQueue.RemoveAt(0);
            ShowPopup(next);
            return;
        }

        var batch = itemsQueue.Take(NewItemsPopup.MostItems).ToList();
        itemsQueue.RemoveRange(0, batch.Count);
        Game.UIManager.GetElement<NewItemsPopup>(NewItemsPopup.ElementName).SetData([.. batch.Select(item => item.id)]);
    }
}
