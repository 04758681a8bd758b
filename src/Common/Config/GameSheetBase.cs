using System.Collections.ObjectModel;

namespace Common.Config;

/// <summary>A table of design rows in file order, with a look-up by id.</summary>
[Shared]
public class GameSheetBase<TKey, TRow> : Collection<TRow> where TKey : notnull where TRow : class, IGameDataEntry<TKey>
{
    private readonly Dictionary<TKey, TRow> set = [];

    /// <summary>An empty table. Rows added later are reached by index only.</summary>
    public GameSheetBase()
    {
    }

    /// <exception cref="InvalidDataException">Two rows have the same id.</exception>
    public GameSheetBase(IEnumerable<TRow> rows)
    {
        foreach (var row in rows)
        {
            if (!set.TryAdd(row.Id, row))
                throw new InvalidDataException($"Table {typeof(TRow).Name} has two rows with the id \"{row.Id}\"");
            Add(row);
        }
    }

    /// <summary>The row of an id that ought to exist: a miss is logged as an error, which also puts it in the crash log.</summary>
    public TRow? Find(TKey? id)
    {
        if (FindOrDefault(id) is { } row)
            return row;

        Log.Error($"{typeof(TRow).Name}.{id} not exist in GameData");
        return null;
    }

    public TRow? FindOrDefault(TKey? id) => id is null ? null : set.GetValueOrDefault(id);
}
