using System.Collections.Immutable;
using CurrentGame.Save.Repair;
using Newtonsoft.Json;

namespace CurrentGame.Save;

public sealed partial class SaveController
{
    /// <summary>
    /// Checks what a save of the right shape refers to and counts, before anything is built from it, and mends in place what
    /// can be mended.
    /// </summary>
    /// <returns>What was mended and why, a line each. Each is logged, and the player is told that the save was mended.</returns>
    /// <exception cref="InvalidDataException">What is left would be no game to play: the file counts as damaged.</exception>
    private static IReadOnlyList<string> CheckContent(MergeGameModel root, SaveDesign design) => SaveRepair.Mend(root, design).Repairs;

    /// <summary>
    /// The arena and the PvE locations read their runs from keys of their own whenever the game record holds no copy, so those
    /// keys pass the same check. A mended run is stored back in the form the game writes; one that is no run at all, or
    /// holds a gap, is dropped, and that run starts anew.
    /// </summary>
    private static ImmutableDictionary<string, object> CheckRunKeys(
        ImmutableDictionary<string, object> values, MergeGameModel root, SaveDesign design, List<string> repairs)
    {
        var (arena, arenaDropped) = ReadRun<UnoRun>(values, ArenaManager.RunKey);
        var (pve, pveDropped) = ReadRun<AllPveRuns>(values, APveManager.RunsKey);
        var mended = SaveRepair.MendRuns(arena, pve, root, design).Repairs;
        repairs.AddRange(((string?[])[arenaDropped, pveDropped]).OfType<string>().Concat(mended));
        if (arenaDropped != null)
            values = values.Remove(ArenaManager.RunKey);
        if (pveDropped != null)
            values = values.Remove(APveManager.RunsKey);
        if (mended.Count == 0)
            return values;
        if (arena != null)
            values = values.SetItem(ArenaManager.RunKey, SimpleJson.Write(arena));
        if (pve != null)
            values = values.SetItem(APveManager.RunsKey, SimpleJson.Write(pve));
        return values;
    }

    /// <returns>The run stored under the key, or null for none; and why the key is dropped, if it is.</returns>
    private static (T? Run, string? Dropped) ReadRun<T>(ImmutableDictionary<string, object> values, string key) where T : class
    {
        if (Entry<string>(values, key) is not { } text || HoldsNoGame(text))
            return (null, null);
        try
        {
            var run = SimpleJson.Read<T>(text) ?? throw new JsonException("The record is empty.");
            return JsonShape.FindFault(run) is { } fault ? (null, $"{key} dropped: the entry {fault.TrimStart('.')}") : (run, null);
        }
        catch (JsonException exception)
        {
            return (null, $"{key} dropped: it is no run ({exception.Message})");
        }
    }
}
