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
    /// <param name="itemsLeftOut">Board items that were left out already, as no item could be read from them.</param>
    private static IReadOnlyList<string> CheckContent(MergeGameModel root, SaveDesign design, int itemsLeftOut) =>
        SaveRepair.Mend(root, design, itemsLeftOut).Repairs;

    /// <summary>
    /// The arena and the PvE locations read their runs from keys of their own whenever the game record holds no copy, so those
    /// keys pass the same check. A mended run is stored back in the form the game writes; one that is no run at all, or
    /// holds a gap, is dropped, and that run starts anew.
    /// </summary>
    private static ImmutableDictionary<string, object> CheckRunKeys(
        ImmutableDictionary<string, object> values, MergeGameModel root, SaveDesign design, List<string> repairs, List<DamagedEntry> entries)
    {
        var (arena, arenaDropped, arenaSalvaged) = ReadRun<UnoRun>(values, ArenaManager.RunKey, repairs, entries);
        var (pve, pveDropped, pveSalvaged) = ReadRun<AllPveRuns>(values, APveManager.RunsKey, repairs, entries);
        var mended = SaveRepair.MendRuns(arena, pve, root, design).Repairs;
        repairs.AddRange(((string?[])[arenaDropped, pveDropped]).OfType<string>().Concat(mended));
        if (arenaDropped != null)
            values = values.Remove(ArenaManager.RunKey);
        if (pveDropped != null)
            values = values.Remove(APveManager.RunsKey);
        if (arena != null && (arenaSalvaged || mended.Count > 0))
            values = values.SetItem(ArenaManager.RunKey, SimpleJson.Write(arena));
        if (pve != null && (pveSalvaged || mended.Count > 0))
            values = values.SetItem(APveManager.RunsKey, SimpleJson.Write(pve));
        return values;
    }

    /// <summary>
    /// A run is read whole when it can be; a value in it of the wrong kind is damage of that run's entry alone, such as one
    /// PvE location's run, which is mended or left out while the others go on.
    /// </summary>
    /// <returns>The run stored under the key, or null for none; why the key is dropped, if it is; and whether it was mended.</returns>
    private static (T? Run, string? Dropped, bool Salvaged) ReadRun<T>(
        ImmutableDictionary<string, object> values, string key, List<string> repairs, List<DamagedEntry> entries) where T : class
    {
        var stored = values.GetValueOrDefault(key);
        if (stored is not (string or null))
            return (null, $"{key} dropped: it holds {stored.GetType().Name} where a run's text belongs", false);
        if (stored is not string text || HoldsNoGame(text))
            return (null, null, false);
        try
        {
            if (ReadableRun<T>(text) is { } run)
                return (run, null, false);
            var tree = SaveTree.Read(text, repairs);
            var losses = JsonSalvage.Mend(tree, typeof(T));
            repairs.AddRange(losses.Take(MostLinesOfLosses).Select(loss => $"{key}.{Line(loss)}"));
            entries.AddRange(Entries(key, losses));
            return ReadableRun<T>(tree.ToString(Formatting.None)) is { } mended
                ? (mended, null, true)
                : (null, $"{key} dropped: it holds what no run can be read from", false);
        }
        catch (JsonException exception)
        {
            return (null, $"{key} dropped: it is no run ({exception.Message})", false);
        }
    }

    private static T? ReadableRun<T>(string text) where T : class
    {
        try
        {
            return SimpleJson.Read<T>(text) is { } run && JsonShape.FindFault(run) is null ? run : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
