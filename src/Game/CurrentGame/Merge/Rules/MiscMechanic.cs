using static CurrentGame.Data.GameData;

namespace CurrentGame.Merge.Rules;

/// <summary>The small uses: gold is cashed, a story sphere is read, the highscores are opened.</summary>
public sealed class MiscMechanic(MergeField mergeField) : AMechanic(mergeField)
{
    /// <summary>
    /// How long the sphere rises before its story fades in over it. Waiting for the whole reading left the player looking at a
    /// slow sphere for two seconds, and pressing again.
    /// </summary>
    public const float ReadBeforeStory = 0.4f;

    public override ExecutionResult ExecuteItemUse(MergeItemView item)
    {
        if (!MergeField.ZoneAvailable(item.position))
            return ExecutionResult.Pass;

        if (item.consumableConfig is { } consumable)
            Cash(item, consumable);
        else if (item.Is(MergeItemType.dialogSphere))
            Read(item);
        else if (item.id == MergeItemId.Highscores)
            Game.UIManager.GetElement<HighscoresWindow>("HighscoresWindow").SetData();
        else
            return ExecutionResult.Pass;
        return ExecutionResult.Success;
    }

    private static void Tell(DialogSphere story, MergeItem sphere)
    {
        Game.StoryController.PlayStory(story);
        EventManager.ITEM_USED?.Invoke(new ArgPass { mergeItem = sphere });
        Game.FirebaseController.LogEventOrb();
    }

    private void Cash(MergeItemView item, Consumable consumable)
    {
        Game.GameController.EarnGold(consumable.AddValue);
        item.AnimationConsume();
        MergeField.DestroyItem(item, false);
    }

    private void Read(MergeItemView sphere)
    {
        var zone = ZoneAt(sphere.position)?.index;
        var story = DialogSpheres.FirstOrDefault(row => row.Location == CurrentLocation.Id && row.Zone == zone);
        var row = sphere.itemConfig;
        sphere.SetBeam(false, 0);
        sphere.AnimationDialogRead(null);
        MergeField.DestroyItem(sphere, false);

        // A timer, not the animation's end, so that nothing that cuts the animation short can lose the story.
        if (story is not null)
            FunctionTimer.Create(() => Tell(story, row), ReadBeforeStory);
    }
}
