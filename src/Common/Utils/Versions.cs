using System.Globalization;

namespace Common.Utils;

/// <summary>Version texts such as "1.10.2".</summary>
public static class Versions
{
    /// <summary>Compares dotted numbers one by one, so that 1.10 comes after 1.9 and 10.0 after 9.0; a missing part counts as 0.</summary>
    public static int Compare(string a, string b)
    {
        var (left, right) = (a.Split('.'), b.Split('.'));
        return Enumerable.Range(0, Math.Max(left.Length, right.Length))
            .Select(i => CompareParts(left.ElementAtOrDefault(i) ?? "0", right.ElementAtOrDefault(i) ?? "0"))
            .FirstOrDefault(order => order != 0);
    }

    /// <summary>A part that is not a number is compared as text.</summary>
    private static int CompareParts(string a, string b) =>
        long.TryParse(a, CultureInfo.InvariantCulture, out var left) && long.TryParse(b, CultureInfo.InvariantCulture, out var right)
            ? left.CompareTo(right)
            : string.CompareOrdinal(a, b);
}
