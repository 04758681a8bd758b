namespace CurrentGame.UI;

/// <summary>The end of a dungeon or a PvE run: what was left on the board, its worth in bronze, and the gold paid for it.</summary>
public sealed class DungeonResultScreen : LocationResultScreen
{
    public SceneObject textLose = null!;
    public SceneObject textSurrender = null!;
    public SceneObject textWin = null!;
    public SceneObject winRewardBronze = null!;
    public Label winRewardBronzeText = null!;
    public SceneObject itemsContainer = null!;
    public DungeonResultItem itemPrototype = null!;
    public List<DungeonResultItem> itemViews = [];

    /// <summary>The frame around the items, which goes when there are none.</summary>
    public SceneObject itemsFrame = null!;

    public void SetData(Action? onOk, int result, int goldReward, int bronzeReward, Dictionary<string, int> items)
    {
        SetResult(onOk, result, goldReward);
        ShowOneFor(result, textWin, textLose, textSurrender);
        winRewardBronzeText.Text = $"{bronzeReward}";

        Prototypes.Clear(itemPrototype, itemViews);
        itemsFrame.Active = items.Count > 0;
        itemViews = Prototypes.Multiply(itemPrototype, itemsContainer, items.Count);
        items.For((row, item) => itemViews[row].SetData(item.Key, item.Value));
    }
}
