namespace CurrentGame.Save;

/// <summary>
/// Reads and writes a board's record once, on another thread, before the game writes its first: the first save of a session
/// that holds a board spent 17 to 22 ms of a covered frame making the reader's and writer's code for each kind of entry, where
/// later saves of that board take 1 or 2.
/// </summary>
public static class SaveWarmUp
{
    /// <summary>One entry of each kind that a board's record holds.</summary>
    internal const string Sample = """
        {"shopsModel":{"shopModels":[{"shopItems":["a"],"purchasedItems":[true],"allPurchasedItemsCount":{"a":1},"allPurchasedItems":["a"]}]},
        "perks":[{}],"availablePerks":[{}],"heroArtifacts":[{}],"heroPositions":[{}],"lockedPaths":[1],"shopTypesUsed":[0],
        "items":[{"id":"a","_position":{"x":1,"y":1},"_chest":{"_chestLoot":["a"]},"_hero":{},"_trashChest":{"_undoItemIds":["a"]}}],
        "itemsUsed":["a"],"freeItems":["a"],"zones":[{}]}
        """;

    private static int done;

    /// <summary>The first call does it; any later one does nothing.</summary>
    public static void Once()
    {
        if (Interlocked.Exchange(ref done, 1) == 0)
            FullJson.Write(FullJson.Read<LocationModel>(Sample));
    }
}
