using static CurrentGame.Data.GameData;

namespace CurrentGame.Merge.Rules;

/// <summary>The small uses: gold is cashed, a story sphere is read, the highscores are opened.</summary>
public sealed class MiscMechanic(MergeField mergeField) : AMechanic(mergeField)
{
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
        sphere.SetBeam(false, 0);
        sphere.AnimationDialogRead(story is null ? null : () => Tell(story, sphere.itemConfig));
        MergeField.DestroyItem(sphere, false);
    }
}
