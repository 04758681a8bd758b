/*
 * Plays the fall of beaten gates and finished dungeon entrances once the board is in view. Gates
 * are queued with their chests through AddDestroyGate and wait for OnBattleExit, while
 * DestroyCompleteDungeons looks for entrances whose target location is closed. Both unlock the
 * zone, start the animation and move the camera, then set GatesDestroyed to true from a delayed
 * callback.
 */
using static CurrentGame.Data.GameData;

namespace CurrentGame.Merge.Rules;

public sealed partial class LocationMechanic
{
    private const float DungeonFallTime = 3.7f;
    private const float GateFallTime = 0.7f;
    private const float ResultScreenDelay = 0.5f;

    /// <summary>Gates that fell while the battle was on screen, each with the chest it left.</summary>
    private readonly List<(MergeItemView Gate, MergeItemView? Chest)> destroyGates = [];

    /// <summary>False while the entrance of a finished dungeon is crumbling.</summary>
    public bool GatesDestroyed { get; set; } = true;

    public void AddDestroyGate(MergeItemView gate, MergeItemView? chest) => destroyGates.Add((gate, chest));

    /// <summary>Shows what the battle has done to the board, now that the player sees it again.</summary>
    public void OnBattleExit()
    {
        // With gates in the queue, DestroyCompleteGate schedules the result screen itself, after a
        // short delay, so it is shown directly only when none fell.
        if (destroyGates.Count == 0)
            ShowResultIfCompleted(0f);
        foreach (var (gate, chest) in destroyGates)
            DestroyCompleteGate(gate, chest);
        destroyGates.Clear();
    }

    public void DestroyCompleteDungeons()
    {
        foreach (var entrance in ItemsOfType(MergeItemType.dungeon))
        {
            if (TargetOf(entrance) is { } target && Game.MergeGameModel.IsLocationClosed(target))
                DestroyCompleteDungeon(entrance);
        }
    }

    private static void After(float realSeconds, Action action) => Tween.Call(realSeconds, action).InRealTime();

    private static void ShowResultIfCompleted(float delay)
    {
        if (Record.Completed)
            After(delay, Game.DungeonResultController.ShowResultScreen);
    }

    private void DestroyCompleteDungeon(MergeItemView dungeon)
    {
        // The entrance leaves the board first, but its view is still needed below for the
        // animation and the camera.
        MergeField.DestroyItem(dungeon, false);
        UnlockZoneOf(dungeon);
        dungeon.AnimationDungeonDestroy();
        MergeField.cameraMover.CenterCamera(dungeon.CenterPosition);
        MergeField.cameraMover.ZoomOutDungeon(dungeon.CenterPosition);
        // Stays false for the 3.7 seconds of the fall, until the callback sets it back.
        GatesDestroyed = false;
        After(DungeonFallTime, () => GatesDestroyed = true);
    }

    private void DestroyCompleteGate(MergeItemView gate, MergeItemView? chest)
    {
        UnlockZoneOf(gate);
        gate.AnimationGateDestroy();
        MergeField.cameraMover.CenterCamera(gate.CenterPosition);
        MergeField.cameraMover.ZoomOutGate(gate.CenterPosition);
        // The chest is null when the zone has none; otherwise its appearance is timed to the end
        // of the gate's fall.
        chest.OrNull()?.AnimationAppear(GateFallTime, false);
        After(GateFallTime, () =>
        {
            GatesDestroyed = true;
            EventManager.GATES_DESTROYED_VISUAL?.Invoke(new ArgPass { valBool = MergeItemHelper.IsFinalGate(gate.id) });
        });
        ShowResultIfCompleted(ResultScreenDelay);
    }
}
