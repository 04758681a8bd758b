/*
 * Holds stats in two forms: StatsData has a field for every stat, StatsModel an entry only for
 * those present. Values turns the fields into an array whose index equals the number of the
 * StatId, and FromData relies on that order to name each value. Models are added by id, through
 * Sum.
 */
namespace Common.Stats;

public enum StatId { Hp, Spd, Tec, Str, Att, Def, Blo, Dod, Pen, Aim, Pow }

/// <summary>A value for every stat.</summary>
public sealed class StatsData
{
    public int hp, spd, tec, str, att, def, blo, dod, pen, aim, pow;

    /// <summary>In the order of <see cref="StatId"/>.</summary>
    internal int[] Values
    {
        get => [hp, spd, tec, str, att, def, blo, dod, pen, aim, pow];
        private init => (hp, spd, tec, str, att, def, blo, dod, pen, aim, pow) =
            (value[0], value[1], value[2], value[3], value[4], value[5], value[6], value[7], value[8], value[9], value[10]);
    }

    public static StatsData operator +(StatsData a, StatsData b) => new() { Values = [.. a.Values.Zip(b.Values, (x, y) => x + y)] };
}

/// <summary>Only the stats that something has.</summary>
public sealed class StatsModel : Dictionary<StatId, int>
{
    /// <summary>Leaves out what is not above 0.</summary>
    public static StatsModel FromData(StatsData data) =>
        Sum(data.Values.Select((value, id) => KeyValuePair.Create((StatId)id, value)).Where(stat => stat.Value > 0));

    /// <summary>
    /// A stat in both is added up and one in either is kept: Hp 5 plus Hp 3 and Att 2 gives Hp 8
    /// and Att 2.
    /// </summary>
    public static StatsModel operator +(StatsModel a, StatsModel b) => Sum(a.Concat(b));

    private static StatsModel Sum(IEnumerable<KeyValuePair<StatId, int>> stats)
    {
        var sum = new StatsModel();
        foreach (var (id, value) in stats)
            sum[id] = sum.GetValueOrDefault(id) + value;
        return sum;
    }
}
