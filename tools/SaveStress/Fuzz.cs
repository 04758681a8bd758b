using System.Collections.Immutable;
using CurrentGame;
using CurrentGame.Data;
using CurrentGame.Save;

namespace SaveStress;

/// <summary>
/// Starts the game on saves with a correct checksum and a damaged inside, each beside the good save it was made from, goes to
/// every place that the save holds and into a battle where the place has one, and counts every start that hung, crashed, began
/// a new game or cost the good save.
/// </summary>
internal static class Fuzz
{
    /// <summary>What the game logs when it mends a save: no crash, but worth counting.</summary>
    private static readonly string[] Mending =
    [
        "The save was mended", "which does not exist; it gets another", "The consent record cannot be read, and starts anew", "is kept whole in",
        "were saved where they cannot stand", "lacked what its map places", "more entries held values that could not be read",
    ];

    /// <summary>What the game logs when it makes again the data folder that went away in the middle of a session.</summary>
    private const string FolderMadeAgain = "it is made again, and the save written to it";

    /// <summary>
    /// What the game logs when a write finds the save gone but the folder still there: a deletion of the folder that is under
    /// way takes the files first.
    /// </summary>
    private const string SaveWrittenAgain = "was gone while the game ran; it is written again";

    /// <summary>Every so many cases, the data folder is deleted in the middle of the session, as a cleaner or a synced folder might.</summary>
    private const int FolderLossEvery = 5;

    /// <summary>What the game logs when its last line of defence caught what the mending let through.</summary>
    private static readonly string[] Recovering =
    [
        "could not be built from the save", "could not go on from the save", "could not be built either", "could not be built anew",
        "because of a fault in the game",
    ];

    /// <summary>Runs on the data folder while the game plays on it, between the visits and the last write; a case may take the folder away.</summary>
    internal static Action<string>? MidSession { get; set; }

    private enum Outcome
    {
        Loaded,
        Mended,
        SetAside,
        KeptAsNewer,
        Recovered,
        Hung,
        Crashed,
        StartedAfresh,
        LostTheGoodSave,
        LockedTheCampaign,
        LostProgress,
    }

    /// <summary>Runs the cases given, one after another in this process, and says how each ended on a line of its own.</summary>
    /// <param name="start">A save that the game wrote, to start from in place of the one made here.</param>
    public static void RunCases(IEnumerable<int> numbers, int seed, string? start)
    {
        var good = start is null ? RichSave.Make() : RichSave.Read(start);
        var goodGold = SaveController.ReadRoot((string)good[SaveController.GameKey]).Gold;
        Runtime.Reset();
        foreach (var number in numbers)
        {
            Console.WriteLine($"{Workers.Starting} {number}");
            var (damaged, change) = new Mutator(new Random(CaseSeed(seed, number))).Mutate(good);
            var (outcome, detail) = Play(good, goodGold, damaged, number);
            Console.WriteLine($"{Workers.Ended} {number} {outcome}");
            if (outcome >= Outcome.Recovered)
                Console.WriteLine($"case {number} {outcome}: {Shorten(change)}\n    {Shorten(detail)}");
        }
    }

    /// <summary>What the case does to the save.</summary>
    public static string Damage(int seed, int number, string? start)
    {
        var good = start is null ? RichSave.Make() : RichSave.Read(start);
        return new Mutator(new Random(CaseSeed(seed, number))).Mutate(good).Change;
    }

    /// <summary>Each case's damage depends only on the seed and the case's number, so that any case can be run again alone.</summary>
    public static int CaseSeed(int seed, int number) => unchecked((seed * 1_000_003) + number);

    /// <summary>Adds up how the cases ended, and fails when any of them cost the player something.</summary>
    public static int Summarize(int cases, int seed, IReadOnlyDictionary<string, int> ended)
    {
        var counts = Enum.GetValues<Outcome>().ToDictionary(outcome => outcome, outcome => ended.GetValueOrDefault(outcome.ToString()));
        Console.WriteLine(
            $"{cases} damaged saves (seed {seed}): {counts[Outcome.Hung]} hung, {counts[Outcome.Crashed]} crashed, {counts[Outcome.StartedAfresh]} started afresh, "
            + $"{counts[Outcome.LostTheGoodSave]} lost the good save, {counts[Outcome.LockedTheCampaign]} locked the campaign, "
            + $"{counts[Outcome.LostProgress]} lost progress that is neither loaded nor kept on disk. The game set {counts[Outcome.SetAside]} aside, kept "
            + $"{counts[Outcome.KeptAsNewer]} as a newer version's, mended {counts[Outcome.Mended]}, recovered from {counts[Outcome.Recovered]} "
            + $"on the way, and loaded {counts[Outcome.Loaded]} whose damage it could live with.");
        return counts.Where(entry => entry.Key >= Outcome.Hung).Sum(entry => entry.Value) == 0 ? 0 : 1;
    }

    /// <summary>How a case ended that the worker running it never reported on.</summary>
    public static string Hung => nameof(Outcome.Hung);

    public static string Crashed => nameof(Outcome.Crashed);

    private static string Shorten(string text) => text.Length > 2000 ? text[..2000] + " ..." : text;

    private static (Outcome, string) Play(
        ImmutableDictionary<string, object> good, int goodGold, ImmutableDictionary<string, object> damaged, int number)
    {
        var folder = Directory.CreateTempSubdirectory("quorlan-fuzz-");
        try
        {
            var main = Path.Combine(folder.FullName, "preferences.dat");
            WriteBoth(folder.FullName, good, damaged);
            var written = File.ReadAllBytes(main);

            HeadlessGame.Reset(number);
            var (outcome, detail, marker) = StartAndPlay(folder.FullName, goodGold, loseFolder: number % FolderLossEvery == 0);
            Runtime.Reset();
            if (outcome >= Outcome.Hung)
                return (outcome, detail);
            if (Progress.Lost(folder.FullName, damaged, written) is { } lost)
                return (Outcome.LostProgress, lost);

            return Reopen(folder.FullName) switch
            {
                _ when outcome == Outcome.KeptAsNewer && !File.ReadAllBytes(main).SequenceEqual(written) =>
                    (Outcome.LostTheGoodSave, "the newer version's file was changed"),
                { Errors: [var error, ..] } when outcome != Outcome.KeptAsNewer => (Outcome.LostTheGoodSave, $"after the run: {error.Text}"),
                { Gold: var gold } when gold != (outcome == Outcome.KeptAsNewer ? goodGold : marker) =>
                    (Outcome.LostTheGoodSave, $"the next start found {gold} gold, not {marker}"),
                _ => (outcome, detail),
            };
        }
        finally
        {
            Runtime.Reset();
            folder.Delete(recursive: true);
        }
    }

    private static (Outcome, string, int Marker) StartAndPlay(string folder, int goodGold, bool loseFolder)
    {
        try
        {
            var check = SaveCheck.OfShippedDesign();
            DataFolder.Open(folder, check.Check);

            // The file loads on another thread, and what the loading said is logged once the store is first used.
            _ = Preferences.Snapshot();
            var opened = HeadlessGame.Errors.Any(error => error.Text.Contains("newer version", StringComparison.Ordinal)) ? Outcome.KeptAsNewer
                : HeadlessGame.Errors.Count > 0 ? Outcome.SetAside
                : Outcome.Loaded;
            HeadlessGame.Errors.Clear();

            if (!HeadlessGame.StartToMenu(check))
                return (Outcome.Hung, $"at the loading screen: {HeadlessGame.Errors.FirstOrDefault().Text}", 0);
            if (Game.MergeGameModel is { Gold: 0, Locations.Count: 0, DiscoveredItems.Count: 0 })
                return (Outcome.StartedAfresh, "", 0);
            if (!HeadlessGame.ContinueToBoard())
                return (Outcome.Hung, $"on the way to the board: {HeadlessGame.Errors.FirstOrDefault().Text}", 0);
            // A run that keeps a newer version's save writes nothing, so it would have nothing to make the folder again with.
            loseFolder &= opened != Outcome.KeptAsNewer;
            if (loseFolder)
                DeleteWhileTheGameWrites(folder);
            if (VisitEveryPlace() is { } stuck)
                return (Outcome.Hung, $"{stuck}: {HeadlessGame.Errors.FirstOrDefault().Text}", 0);

            if (!HeadlessGame.Travel(GameData.LocationId.kingdom) || !Progress.CampaignGoesOn())
                return (Outcome.LockedTheCampaign, "the kingdom offers no way on", 0);
            MidSession?.Invoke(folder);
            var marker = Game.MergeGameModel.Gold = goodGold + 1 + Rng.Range(0, 1000);
            HeadlessGame.Step(5);
            if (loseFolder)
            {
                // The save is written again once the visits change it, or at the latest when the game closes.
                Preferences.Flush();
                if (HeadlessGame.Errors.RemoveAll(error => error.Text.Contains(FolderMadeAgain, StringComparison.Ordinal)) == 0)
                    return (Outcome.LostTheGoodSave, "the deleted data folder was not made again", 0);
                HeadlessGame.Errors.RemoveAll(error => error.Text.Contains(SaveWrittenAgain, StringComparison.Ordinal));
            }

            return Judge(opened, marker);
        }
        catch (Exception exception)
        {
            return (Outcome.Crashed, exception.ToString(), 0);
        }
    }

    /// <returns>Where the game got stuck, or null.</returns>
    private static string? VisitEveryPlace()
    {
        var places = Game.MergeGameModel.Locations
            .Where(entry => entry.Value is { Completed: false, Closed: false } && entry.Key is not (GameData.LocationId.test or GameData.LocationId.test2))
            .Select(entry => entry.Key)
            .ToList();
        foreach (var place in places)
        {
            if (!HeadlessGame.Travel(place))
                return $"entering {place}";
            HeadlessGame.OpenWindows();
            if (GameData.Locations.Find(place)!.LocationType is GameData.LocationType.pve or GameData.LocationType.arena && !HeadlessGame.Battle())
                return $"a battle in {place}";
        }

        return HeadlessGame.Travel(GameData.LocationId.kingdom) ? null : "going back to the kingdom";
    }

    private static (Outcome, string, int) Judge(Outcome opened, int marker)
    {
        var errors = HeadlessGame.Errors;
        if (errors.FirstOrDefault(error => !Mending.Concat(Recovering).Any(known => error.Text.Contains(known, StringComparison.Ordinal))) is { Text: not null } crash)
            return (Outcome.Crashed, $"{crash.Text}\n{crash.StackTrace}", 0);
        if (errors.FirstOrDefault(error => Recovering.Any(known => error.Text.Contains(known, StringComparison.Ordinal))) is { Text: not null } recovered)
            return (Outcome.Recovered, recovered.Text, marker);
        return (opened == Outcome.Loaded && errors.Count > 0 ? Outcome.Mended : opened, "", marker);
    }

    /// <summary>A file that the game writes meanwhile can keep the folder from going at the first attempt, as it would a cleaner's.</summary>
    private static void DeleteWhileTheGameWrites(string folder)
    {
        for (var attempt = 1; Directory.Exists(folder); attempt++)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException) when (attempt < 10)
            {
                // Another try takes what was written meanwhile.
            }
        }
    }

    private static void WriteBoth(string folder, ImmutableDictionary<string, object> good, ImmutableDictionary<string, object> damaged)
    {
        Runtime.Reset();
        DataFolder.Open(folder);
        Preferences.Restore(good);
        Preferences.Flush();
        Preferences.Restore(damaged);
        Preferences.Flush();
        Runtime.Reset();
    }

    private static (List<LogEntry> Errors, int Gold) Reopen(string folder)
    {
        HeadlessGame.Reset(0);
        DataFolder.Open(folder, SaveCheck.OfShippedDesign().Check);
        var game = Preferences.GetString(SaveController.GameKey);
        var errors = HeadlessGame.Errors.ToList();
        return (errors, game.Length > 0 ? SaveController.ReadRoot(game).Gold : 0);
    }
}
