/*
 * Keeps five records more than the folder may hold, under a clock the test moves by hand, then
 * checks which files are left, what the newest contains and which paths are reported.
 */
using Newtonsoft.Json.Linq;

namespace GameTests.Shell;

/// <summary>The folder of records that the game took out of saves: one whole file per event, found again, and held within bounds.</summary>
public sealed class KeptAsideTests : SceneTest
{
    [Fact]
    public void EachRecordIsKeptOnceWholeAndTheOldestGoFirstBeyondTheBound()
    {
        var now = new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc);
        Clock.Source = () => now;
        List<string> paths = [];
        for (var number = 0; number < KeptAside.MostFiles + 5; number++)
        {
            // A minute between records gives the names an order in time, which the ordinal sort
            // below relies on.
            now = now.AddMinutes(1);
            paths.Add(KeptAside.Keep("location-kingdom", $"Event {number}.", $"{{\"gold\":{number}}}")!);
        }

        // The last record's content under a different reason returns the existing path, so the
        // reason plays no part in the match.
        Assert.Equal(paths[^1], KeptAside.Keep("location-kingdom", "The same record again.", $"{{\"gold\":{KeptAside.MostFiles + 4}}}"));
        var left = Directory.GetFiles(KeptAside.Folder, "*.json").Order(StringComparer.Ordinal).ToList();
        Assert.Equal(paths.TakeLast(KeptAside.MostFiles), left);
        var kept = JObject.Parse(File.ReadAllText(left[^1]));
        Assert.Equal(($"Event {KeptAside.MostFiles + 4}.", KeptAside.MostFiles + 4), ((string)kept["why"]!, (int)kept["record"]!["gold"]!));
        Assert.Equal([.. paths.TakeLast(1).Select(path => Path.Combine(KeptAside.FolderName, Path.GetFileName(path)))], KeptAside.TakeUntold().TakeLast(1));
        ExpectError("is kept whole in");
    }
}
