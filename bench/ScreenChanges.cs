using BattleSystem.Hud;

namespace Bench;

/// <summary>
/// A new player's way through every change of screen: from the menu to the first board, into a battle and back, to the
/// kingdom, where each window of the display opens for the first time, and on to the camp. Every frame is shown and counted,
/// the covered ones too.
/// </summary>
internal static class ScreenChanges
{
    private const int FramesAfterAChange = 30;

    /// <summary>The longest frame that the figure allows, in medians.</summary>
    private const double LongFrame = 2.5;

    /// <summary>Frames on each side of one that it is judged against: half a second at sixty frames a second.</summary>
    private const int Neighbours = 30;

    /// <summary>
    /// Half as long again as the stretch that a frame is judged against, so that every frame of the board between two windows
    /// has the board's own frames on at least one side. Watched for 25 frames, the middle ones after a window closed had the
    /// covered frames of that window and of the next on both sides, which cost a third as much as the board's, and the board's
    /// ordinary frames were called long.
    /// </summary>
    private const int FramesAfterAWindow = Neighbours * 3 / 2;

    private static readonly string[] Heroes = ["Berserker_2", "Paladin_2"];

    private static MergeField Board => Game.MergeField;

    /// <summary>One frame of the session: how long it took, what it followed, its place there, and the collector's part in it.</summary>
    private readonly record struct Shown(double Time, string During, int Frame, string Collections);

    private static MergeUI Display => Game.MergeUI;

    /// <summary>The larger of the longest frame's ratios over the changes of screen and over the fullest kingdom's windows.</summary>
    public static double LongestFrameRatio()
    {
        var windows = BoardFigures.LongestFrameRatio();
        var windowSides = Measure.LastSides;
        var changes = Session();
        Measure.Describe($"{Measure.LastSides} over the changes of screen, {windowSides} over the kingdom's windows");
        return Math.Max(changes, windows);
    }

    private static double Session()
    {
        using var stage = new Stage();
        List<Shown> frames = [];
        stage.StartGame();

        // Every frame shows until start-up's cover has gone, as in the game, and the first without it is the session's first.
        stage.ShowUntil(() => !Game.LoadingScreenController.loadingScreen.Owner.ActiveInHierarchy);
        stage.AwaitTransition();
        var save = Game.MergeGameModel;
        GameSettings.SkipPopups = GameSettings.HideHints = save.SortTutorialComplete = true;
        (save.StartingRace, save.ArenaName) = (StartingRaceHelper.Race.Orcs, "Bench");
        Game.MergeGameModel.helpModel.MarkHelpAsViewed(CurrentGame.Help.HelpController.contentBattle);
        Watch(stage, frames, "a rest on the menu", () => { }, FramesAfterAChange);

        Change(stage, frames, "the menu to the first board", Game.GameController.ToGameFromMenuTransition);
        foreach (var id in Heroes)
            Board.CreateItem(id, Board.GetNearestEmptyPlace(2, Board.zonesController.zones[0].center));
        Expedition.CloseWindows();
        Change(stage, frames, "the board to a battle", () => Board.UseItem(Board.Items.First(item => item.Is(Kind.gate)), inputLocked: false));
        Fight(stage, frames, UIBattleChose.instance);
        Change(stage, frames, "the board to the kingdom", Game.GameController.ToKingdomTransition);
        foreach (var (name, open) in FirstWindows())
        {
            Watch(stage, frames, $"opening {name}", open, FramesAfterAWindow);
            Watch(stage, frames, $"closing {name}", Expedition.CloseWindows, FramesAfterAWindow);
        }

        Change(stage, frames, "the kingdom to the camp", Game.GameController.ToBaseTransition);
        var judged = frames.Select((frame, i) => (Shown: frame, Around: Around(frames, i))).ToList();
        foreach (var (frame, around) in judged.OrderByDescending(frame => frame.Shown.Time / frame.Around).Take(5))
            Console.Error.WriteLine($"  {frame.Time:0.#} ms against {around:0.#} ms around it, during {frame.During}{frame.Collections}");
        PrintLongFrames(judged);
        var worst = judged.MaxBy(frame => frame.Shown.Time / frame.Around);
        return Measure.Ratio(worst.Shown.Time, worst.Around, "ms", "the frame of the changes of screen longest against those around it");
    }

    /// <summary>
    /// What a frame is felt against: the median of the half second of frames before it or of the half second after it, whichever
    /// is longer. A frame is long only when it stands above both, so that a screen or a window that costs more each frame than the
    /// one before it is not called long; a session-wide median would mix the cheap frames of the cover and of a battle with those
    /// of a board, which cost several times as much at this size, and call every ordinary frame of a board long.
    /// </summary>
    private static double Around(List<Shown> frames, int frame)
    {
        var before = frames.GetRange(Math.Max(0, frame - Neighbours), Math.Min(frame, Neighbours)).ConvertAll(other => other.Time);
        var after = frames.GetRange(frame + 1, Math.Min(frames.Count - frame - 1, Neighbours)).ConvertAll(other => other.Time);
        return Math.Max(before.Count > 0 ? before.Median() : 0, after.Count > 0 ? after.Median() : 0);
    }

    /// <summary>
    /// Every frame above the limit, by what it followed and its place there, the first frame of each being 0, with the
    /// collections that paused it: most long frames of a change of screen are the collector's, and the rest are the game's own.
    /// </summary>
    private static void PrintLongFrames(List<(Shown Shown, double Around)> frames)
    {
        foreach (var group in frames.Where(frame => frame.Shown.Time > LongFrame * frame.Around).GroupBy(frame => frame.Shown.During))
        {
            var each = group.Select(frame => $"{frame.Shown.Time:0.#}/{frame.Around:0.#} ms at frame {frame.Shown.Frame}{frame.Shown.Collections}");
            Console.Error.WriteLine($"  {group.Key}: {string.Join(", ", each)}");
        }
    }

    /// <summary>Shows one frame, after the work that begins it, and notes the collections that ran meanwhile on any thread.</summary>
    private static Shown Show(Stage stage, string during, int frame, Action? work = null)
    {
        var (collections, paused) = (GC.CollectionCount(0), GC.GetTotalPauseDuration());
        var time = Measure.Milliseconds(work + stage.Frame);
        var count = GC.CollectionCount(0) - collections;
        var note = count == 0 ? "" : $" ({count} collection{(count > 1 ? "s" : "")}, {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0.#} ms paused)";
        return new Shown(time, during, frame, note);
    }

    private static IEnumerable<(string Name, Action Open)> FirstWindows()
    {
        yield return ("the options", Display.optionsButton.Clicked.Raise);
        yield return ("the journal", Display.journalButton.Clicked.Raise);
        yield return ("the help", Display.helpButton.Clicked.Raise);
        yield return ("the quit dialog", Display.OnQuitClicked);
        yield return ("the artifacts", () => Game.UIManager.GetElement<ArtifactsSheetWindow>("ArtifactsSheetWindow").SetData());
    }

    /// <summary>Starts a change of screen and counts every frame until it has ended, and some after.</summary>
    private static void Change(Stage stage, List<Shown> frames, string what, Action start)
    {
        frames.Add(Show(stage, what, 0, start));
        var deadline = Time.RealNow + 120;
        for (var frame = 1; Game.LoadingScreenController.InputLocked; frame++)
        {
            if (Time.RealNow > deadline)
                throw new TimeoutException($"The change from {what} did not end.");
            frames.Add(Show(stage, what, frame));
        }

        Watch(stage, frames, $"after {what}", () => { }, FramesAfterAChange);
    }

    private static void Watch(Stage stage, List<Shown> frames, string what, Action action, int count)
    {
        frames.Add(Show(stage, what, 0, action));
        for (var frame = 1; frame < count; frame++)
            frames.Add(Show(stage, what, frame));
    }

    /// <summary>Places the heroes, fights to the result and leaves it for the board, every frame shown.</summary>
    private static void Fight(Stage stage, List<Shown> frames, UIBattleChose screen)
    {
        Expedition.CloseWindows();
        Watch(stage, frames, "the battle's start", screen.startBtn.Clicked.Raise, 1);
        var deadline = Time.RealNow + 600;
        for (var frame = 0; screen.resultScreen.result.Alpha <= 0.9f; frame++)
        {
            if (Time.RealNow > deadline)
                throw new TimeoutException("The battle did not end.");
            frames.Add(Show(stage, "the battle", frame));
        }

        Change(stage, frames, "the battle to the board", screen.resultScreen.okButton.Clicked.Raise);
    }
}
