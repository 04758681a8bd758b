/*
 * Rolls loot from weighted sets, which are looked up by name under the item database. Roll picks
 * at most one entry per group with a random amount, and Card turns each pick into a clone of the
 * database item. GetMeItemsAll leaves the dice out: it lists the known entries with their amount
 * ranges and keeps the list in a static cache. An unknown set name is logged and gives an empty
 * result.
 */
namespace BattleSystem.Database;

/// <summary>A weighted loot set. It rolls with the global random source, so a replay drops other loot.</summary>
public sealed class ModelSet : Component
{
    public string name = "set0";
    public List<Seto> items = [];
    public string reso = "none";

    /// <summary>
    /// Callers receive the cached list itself, so a change to it or to its cards shows in later
    /// calls until the reset.
    /// </summary>
    private static readonly Dictionary<string, List<Itemo>> calcSets = [];

    static ModelSet() => Runtime.OnReset(calcSets.Clear);

    public static List<Itemo> GetMeItems(string setName) => Find(setName) is { } set ? GetMeItems(set) : [];

    public static List<Itemo> GetMeItems(ModelSet ms) => [.. ms.Roll().Select(drop => Card(drop.entry, drop.amount)).OfType<Itemo>()];

    /// <summary>Everything the set can drop, each card with its range of amounts.</summary>
    public static List<Itemo> GetMeItemsAll(string setName)
    {
        if (!calcSets.TryGetValue(setName, out var cards))
            calcSets[setName] = cards = [.. Entries(setName).Select(entry => Card(entry, entry.amount1, entry.amount2)).OfType<Itemo>()];
        return cards;
    }

    public static List<string> GetMeAllStrings(string setName) => Entries(setName).ConvertAll(entry => entry.item);

    /// <summary>Rolls the set for names only.</summary>
    public static List<string> GetMeStrings(string setName)
    {
        List<string> names = [.. Find(setName)?.Roll().Select(drop => drop.entry.item) ?? []];
        names.ForEach(picked => Log.Info($"Trying get set from : {picked}"));
        return names;
    }

    private static ModelSet? Find(string setName)
    {
        var set = DatabaseItems.Instance.sets.GetAllInChildren<ModelSet>().Find(candidate => candidate.name == setName);
        if (set == null)
            Log.Error($"There is no loot set \"{setName}\"");
        return set;
    }

    private static List<Seto> Entries(string setName) => Find(setName)?.items ?? [];

    /// <summary>
    /// Works on a clone, so that writing the amounts leaves the database item alone. An unknown
    /// item gives null, which the callers drop with OfType.
    /// </summary>
    private static Itemo? Card(Seto entry, int amount, int? amount2 = null)
    {
        if (DatabaseItems.Instance.GetMeItem(entry.item)?.Clone() is not { } card)
        {
            Log.Error($"A loot set names the unknown item \"{entry.item}\"");
            return null;
        }

        (card.amount, card.amount2) = (amount, amount2 ?? card.amount2);
        return card;
    }

    /// <summary>
    /// Adds up weights until the sum passes a roll from 0 to 99. With weights 30 and 50, a roll of
    /// 45 takes the second entry, and a roll of 80 or more gives nothing.
    /// </summary>
    private static Seto? Pick(IEnumerable<Seto> group)
    {
        var roll = Rng.Range(0, 100);
        var covered = 0f;
        return group.FirstOrDefault(entry => (covered += entry.weight) > roll);
    }

    private IEnumerable<(Seto entry, int amount)> Roll()
    {
        if (items.Count == 0)
            Log.Error($"The loot set \"{name}\" is empty");

        // Entries with a negative group are never rolled, though GetMeItemsAll still lists them.
        foreach (var group in items.Where(entry => entry.group >= 0).GroupBy(entry => entry.group).OrderBy(group => group.Key))
        {
            if (Pick(group) is not { } entry)
                continue;
            entry.item = entry.item.Replace(" ", "");
            yield return (entry, Rng.Range(entry.amount1, entry.amount2));
        }
    }
}
