namespace CurrentGame.Save.Repair;

/// <summary>
/// Checks what a save of the right shape refers to and counts, against the design data. An entry that the game could not have
/// written is dropped or given its default, and the rest of the progress stays; a save that this would gut counts as damaged,
/// so that the older one is loaded instead. Each record kind has its own step, in the partial files named after it.
/// </summary>
public sealed partial class SaveRepair
{
    /// <summary>Past this share of the board items lost, an older save serves the player better than the repaired one.</summary>
    private const double LargestShareOfItemsLost = 0.5;

    private const int FewItems = 8;

    private readonly SaveDesign design;
    private readonly List<string> repairs = [];
    private int itemsSeen;
    private int itemsDropped;

    private SaveRepair(SaveDesign design) => this.design = design;

    /// <summary>What had to change, each with where and why; empty for a sound save.</summary>
    public IReadOnlyList<string> Repairs => repairs;

    /// <summary>Mends the tree in place, against the design it is given.</summary>
    /// <param name="itemsLeftOut">Board items that were left out before, as nothing could be read from them: they count as lost.</param>
    /// <exception cref="InvalidDataException">Too little of the save would be left to play on.</exception>
    public static SaveRepair Mend(MergeGameModel root, SaveDesign design, int itemsLeftOut = 0)
    {
        var repair = new SaveRepair(design) { itemsSeen = itemsLeftOut, itemsDropped = itemsLeftOut };
        repair.CheckGame(root);
        repair.CheckRuns(root);
        if (repair.itemsDropped > FewItems && repair.itemsDropped > repair.itemsSeen * LargestShareOfItemsLost)
        {
            throw new InvalidDataException(
                $"The saved game cannot be played: {repair.itemsDropped} of its {repair.itemsSeen} board items could not be read or name nothing that the game knows ({repair.repairs.FirstOrDefault() ?? "none could be read"}, ...)");
        }

        return repair;
    }

    /// <summary>Removes the entries that fail, each reported with its place and the reason.</summary>
    private void DropWhere<T>(List<T> list, string where, Func<T, int, string?> fault)
    {
        for (var index = list.Count - 1; index >= 0; index--)
        {
            if (fault(list[index], index) is { } why)
            {
                repairs.Add($"{where}[{index}] dropped: {why}");
                list.RemoveAt(index);
            }
        }
    }

    /// <summary>Drops unknown ids and repeats from a list in which each id counts once.</summary>
    private void DropUnknownOrRepeated(List<string> ids, string where, Func<string, bool> known) =>
        DropWhere(ids, where, (id, index) => !known(id) ? $"\"{id}\" does not exist"
            : ids.IndexOf(id) < index ? $"\"{id}\" is there already" : null);

    private void DropUnknown(List<string> ids, string where, Func<string, bool> known) =>
        DropWhere(ids, where, (id, _) => known(id) ? null : $"\"{id}\" does not exist");

    /// <summary>Puts a number back into the range that the game keeps it in.</summary>
    private int Bounded(int value, int lowest, int highest, string where)
    {
        var bounded = Math.Clamp(value, lowest, highest);
        if (bounded != value)
            repairs.Add($"{where} was {value}, and is now {bounded}");
        return bounded;
    }

    private float Bounded(float value, float lowest, float highest, string where)
    {
        var bounded = Math.Clamp(value, lowest, highest);
        if (bounded != value)
            repairs.Add($"{where} was {value.ToString(System.Globalization.CultureInfo.InvariantCulture)}, and is now {bounded.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        return bounded;
    }

    private void Note(string repair) => repairs.Add(repair);
}
