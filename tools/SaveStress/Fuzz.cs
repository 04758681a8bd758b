using System.Collections.Immutable;
using CurrentGame;
using CurrentGame.Save;

namespace SaveStress;

/// <summary>
/// Starts the game on saves with a correct checksum and a damaged inside, each beside the good save it was made from, and
/// counts every start that hung, crashed, began a new game or cost the good save.
/// </summary>
internal static class Fuzz
{
    private const int GoodGold = 4321;

    private enum Outcome
    {
        Loaded,
        SetAside,
        KeptAsNewer,
        Hung,
        Crashed,
        StartedAfresh,
        LostTheGoodSave,
    }

    public static int Run(int cases, int seed)
    {
        var good = MakeGoodSave();
        var mutator = new Mutator(new Random(seed));
        var counts = Enum.GetValues<Outcome>().ToDictionary(outcome => outcome, _ => 0);
        for (var number = 1; number <= cases; number++)
        {
            var (damaged, change) = mutator.Mutate(good);
            var (outcome, detail) = Play(good, damaged, number);
            counts[outcome]++;
            if (outcome >= Outcome.Hung)
                Console.WriteLine($"case {number} {outcome}: {change}\n    {detail}");
        }

        Console.WriteLine(
            $"{cases} damaged saves: {counts[Outcome.Hung]} hung, {counts[Outcome.Crashed]} crashed, {counts[Outcome.StartedAfresh]} started afresh, "
            + $"{counts[Outcome.LostTheGoodSave]} lost the good save. The game set {counts[Outcome.SetAside]} aside, kept "
            + $"{counts[Outcome.KeptAsNewer]} as a newer version's and loaded {counts[Outcome.Loaded]} whose damage it could live with.");
        return counts.Where(entry => entry.Key >= Outcome.Hung).Sum(entry => entry.Value) == 0 ? 0 : 1;
    }

    /// <summary>Progress on a board whose record is old enough to need every repair on its next load.</summary>
    private static ImmutableDictionary<string, object> MakeGoodSave()
    {
        var folder = Directory.CreateTempSubdirectory("quorlan-fuzz-");
        HeadlessGame.Reset(0);
        DataFolder.Open(folder.FullName, SaveController.CheckStored);
        if (!HeadlessGame.StartToMenu() || !HeadlessGame.ContinueToBoard())
            throw new InvalidOperationException("The game does not start on an empty folder.");

        Game.MergeGameModel.Gold = GoodGold;
        Game.MergeGameModel.AddDiscoveredItem("Gold_1");
        Game.LocationController.LocationModel.OpenFixVersion = 0;
        HeadlessGame.Step(2);
        Preferences.Flush();
        var good = Preferences.Snapshot();
        Runtime.Reset();
        folder.Delete(recursive: true);
        return good;
    }

    private static (Outcome, string) Play(ImmutableDictionary<string, object> good, ImmutableDictionary<string, object> damaged, int number)
    {
        var folder = Directory.CreateTempSubdirectory("quorlan-fuzz-");
        try
        {
            var main = Path.Combine(folder.FullName, "preferences.dat");
            WriteBoth(folder.FullName, good, damaged);
            var written = File.ReadAllBytes(main);

            HeadlessGame.Reset(number);
            var (outcome, detail, marker) = StartAndPlay(folder.FullName);
            Runtime.Reset();
            if (outcome >= Outcome.Hung)
                return (outcome, detail);

            return Reopen(folder.FullName) switch
            {
                _ when outcome == Outcome.KeptAsNewer && !File.ReadAllBytes(main).SequenceEqual(written) =>
                    (Outcome.LostTheGoodSave, "the newer version's file was changed"),
                { Errors: [var error, ..] } when outcome != Outcome.KeptAsNewer => (Outcome.LostTheGoodSave, $"after the run: {error.Text}"),
                { Gold: var gold } when gold != (outcome == Outcome.KeptAsNewer ? GoodGold : marker) =>
                    (Outcome.LostTheGoodSave, $"the next start found {gold} gold, not {marker}"),
                _ => (outcome, ""),
            };
        }
        finally
        {
            Runtime.Reset();
            folder.Delete(recursive: true);
        }
    }

    private static (Outcome, string, int Marker) StartAndPlay(string folder)
    {
        try
        {
            DataFolder.Open(folder, SaveController.CheckStored);
            var opened = HeadlessGame.Errors.Any(error => error.Text.Contains("newer version", StringComparison.Ordinal)) ? Outcome.KeptAsNewer
                : HeadlessGame.Errors.Count > 0 ? Outcome.SetAside
                : Outcome.Loaded;
            HeadlessGame.Errors.Clear();

            if (!HeadlessGame.StartToMenu())
                return (Outcome.Hung, $"at the loading screen: {HeadlessGame.Errors.FirstOrDefault().Text}", 0);
            if (Game.MergeGameModel is { Gold: 0, Locations.Count: 0, DiscoveredItems.Count: 0 })
                return (Outcome.StartedAfresh, "", 0);
            if (!HeadlessGame.ContinueToBoard())
                return (Outcome.Hung, $"on the way to the board: {HeadlessGame.Errors.FirstOrDefault().Text}", 0);

            var marker = Game.MergeGameModel.Gold = GoodGold + 1 + Rng.Range(0, 1000);
            HeadlessGame.Step(5);
            return HeadlessGame.Errors is [var error, ..] ? (Outcome.Crashed, $"{error.Text}\n{error.StackTrace}", 0) : (opened, "", marker);
        }
        catch (Exception exception)
        {
            return (Outcome.Crashed, exception.ToString(), 0);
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
        DataFolder.Open(folder, SaveController.CheckStored);
        var errors = HeadlessGame.Errors.ToList();
        var game = Preferences.GetString(SaveController.GameKey);
        return (errors, game.Length > 0 ? SaveController.ReadRoot(game).Gold : 0);
    }
}
