using System.Collections.ObjectModel;
using System.Globalization;

namespace Common.Config;

/// <summary>A table of design rows in file order, with a look-up by id.</summary>
[Shared]
public class GameSheetBase<TKey, TRow> : Collection<TRow> where TKey : notnull where TRow : class, IGameDataEntry<TKey>
{
    // Filled with the row type's name and the id.
    private const string MissingRow = "{0}.{1} not exist in GameData";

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

        Log.Error(string.Format(CultureInfo.InvariantCulture, MissingRow, typeof(TRow).Name, id));
        return null;
    }

    public TRow? FindOrDefault(TKey? id) => id is null ? null : set.GetValueOrDefault(id);
}
