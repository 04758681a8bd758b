/*
 * Holds the shortcut that cuts very long lists in a save to the same result as reading everything.
 * Rows pairs each document with whether SaveTree.Surplus.Cut should find something to cut in it.
 * The test looks its row up by name, checks that answer, then reads the document twice, once with
 * a comment added that stops the cutting, and compares the two. Outcome folds the tree and
 * repairs, or the refusal, into one text, so a difference in any of them fails.
 */
using CurrentGame.Save.Repair;
using Newtonsoft.Json;

namespace GameTests.Shell;

/// <summary>
/// A list far longer than any save holds is cut short before its text is read. Whatever the document, the tree, the repairs
/// and a refusal are those of reading every entry and passing over the surplus, as the same document read the slow way gives.
/// </summary>
public sealed class SaveTreeTests
{
    /// <summary>
    /// Lists built to this length run 900 entries past SaveTree.MostEntries, so indices near Long -
    /// 1 fall in the surplus and index 3 does not.
    /// </summary>
    private const int Long = SaveTree.MostEntries + 900;

    /// <summary>
    /// False marks what Cut must leave alone, so that the full read can refuse it. Board itself
    /// opens three objects and a list, so Levels(DeepestLevel - 4) ends exactly at the deepest
    /// level. The last row loses its closing "]}}}".
    /// </summary>
    private static readonly Dictionary<string, (string Document, bool CutShort)> Rows = new()
    {
        ["a board of five thousand coins"] = (Board(index => Coin(index)), true),
        ["a board's items under a name spelt otherwise"] = (Board(Coin).Replace("\"items\"", "\"\\u0069tems\"", StringComparison.Ordinal), true),
        ["a long list beside a board's items"] = (Board(Coin).Replace("\"items\"", "\"itemsUsed\"", StringComparison.Ordinal), true),
        ["long lists in a kept entry and in the surplus"] = (Board(index => index is 3 or Long - 2 ? $"{{\"loot\":[{Many("7")}]}}" : Coin(index)), true),
        ["a record of five thousand keys, two of them alike"] = ($"{{\"Gold\":1,\"gold\":2,{string.Join(",", Enumerable.Range(0, Long).Select(key => $"\"k{key}\":{key}"))}}}", true),
        ["texts with every escape, kept and passed over"] = (Board(_ => "\"\\\" \\\\ \\/ \\b \\f \\n \\r \\t \\u00e9 \\ud83d\\ude00 é 😀\""), true),
        ["numbers of every form"] = (Board(index => index % 2 == 0 ? "[-0, 1.5e-3, 2E+400, -7.25E-400, 123456789012345678901234567890]" : "[true,false,null,{}]"), true),
        ["levels up to the deepest in the surplus"] = (Board(index => index == Long - 1 ? Levels(SaveTree.DeepestLevel - 4) : "0"), true),
        ["levels past the deepest in the surplus"] = (Board(index => index == Long - 1 ? Levels(SaveTree.DeepestLevel + 1) : "0"), false),
        ["a number with a leading zero in the surplus"] = (Board(index => index == Long - 1 ? "012" : "0"), false),
        ["an escape that JSON lacks in the surplus"] = (Board(index => index == Long - 1 ? "\"\\x\"" : "0"), false),
        ["a quote of another kind in the surplus"] = (Board(index => index == Long - 1 ? "'coin'" : "0"), false),
        ["a list that never ends"] = (Board(Coin)[..^4], false),
    };

    public static TheoryData<string> Cases => [.. Rows.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void ALongListIsReadAsIfEveryEntryWereReadAndPassedOver(string row)
    {
        var (document, cutShort) = Rows[row];

        Assert.Equal(cutShort, SaveTree.Surplus.Cut(document, SaveTree.DeepestLevel) is not null);
        Assert.Equal(Outcome(document + "\n/* a comment leaves nothing to cut */"), Outcome(document));
    }

    private static string Outcome(string document)
    {
        List<string> repairs = [];
        try
        {
            return $"{SaveTree.Read(document, repairs).ToString(Formatting.None)}\n{string.Join("\n", repairs)}";
        }
        catch (JsonException refusal)
        {
            // Only a JsonException counts as a refusal; another exception fails the test.
            return $"refused: {refusal.Message}";
        }
    }

    private static string Board(Func<int, string> entry) =>
        $"{{\"locations\":{{\"kingdom\":{{\"items\":[\n{string.Join(",\n", Enumerable.Range(0, Long).Select(entry))}\n]}}}}}}";

    /// <summary>
    /// Index 50 lands at x 4, y 2. Positions start over after 529 coins, while itemUid stays
    /// distinct.
    /// </summary>
    private static string Coin(int index) => $"{{\"id\":\"Gold_1\",\"itemUid\":{index},\"_position\":{{\"x\":{index % 23},\"y\":{index / 23 % 23}}}}}";

    private static string Many(string value) => string.Join(", ", Enumerable.Repeat(value, Long));

    private static string Levels(int count) => new string('[', count) + new string(']', count);
}
