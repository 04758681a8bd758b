using Xunit.Abstractions;

namespace Playthrough.Tests;

public sealed class RandomInputTests(ITestOutputHelper output) : AutoPlayer
{
    private const int GesturesBetweenRests = 250;

    private static readonly Key[] Keys = [Key.Escape, Key.Escape, Key.Enter, Key.Space, Key.Backspace, Key.Left, Key.Z];

    private readonly ClickWitness witness = new();

    private int restarts;

    private int marches;

    private int looks;

    public static TheoryData<int> Seeds => LongRuns.Wanted ? [1, 2, 3, 4, 5] : [1, 5];

    public static TheoryData<int> MenuSeeds => LongRuns.Wanted ? [1, 2, 3, 4, 5] : [1, 2];

    /// <summary>Every click on a button that the player can see and use must show within a second.</summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void NoClickDragOrKeyBreaksOrLocksTheGame(int seed)
    {
        var dice = new Random(seed);
        HashSet<string> seen = [];
        Launch((StartingRaceHelper.Race)(seed % 3 + 1));
        PlayUpTo(stage: seed);

        for (var gesture = 1; gesture <= (LongRuns.Wanted ? 25_000 : 1_000); gesture++)
        {
            Fumble(dice);
            if (Logged.Any(entry => entry.Level == LogLevel.Error))
                output.WriteLine(witness.Report());
            AssertNoErrors();
            Logged.Clear();
            seen.UnionWith([Where.Id, .. Game.UIManager.Owner.Children.Select(window => window.Name)]);
            if (gesture % GesturesBetweenRests == 0)
                Settle();
            if (gesture % 5_000 == 0)
                output.WriteLine($"{gesture} gestures, {witness.Witnessed} buttons, {Battles} battles: {GC.GetTotalMemory(true) >> 20} MB, {Scene.Objects.Count()} objects");
        }

        output.WriteLine($"Seen: {string.Join(' ', seen)}");
    }

    /// <summary>
    /// Back and forth between the menu and an arena run, with Escape as often as a click, the questions that it raises, battles begun
    /// and left, now and then a pause long enough for the menu to put its buttons away, or as long a look at one of them, and now and
    /// then a restart. Even seeds play a newcomer who has chosen no people yet, so that the menu's campaign button asks for them.
    /// </summary>
    [Theory]
    [MemberData(nameof(MenuSeeds))]
    public void TheMenuAndTheArenaAnswerEveryButtonThroughEscapesAndQuestions(int seed)
    {
        var dice = new Random(seed);
        if (seed % 2 == 0)
        {
            EnterArenaAsNewcomer((StartingRaceHelper.Race)(seed % 3 + 1));
        }
        else
        {
            Launch((StartingRaceHelper.Race)(seed % 3 + 1));
            PlayBoard();
            EnterArenaFromMenu();
        }

        var (menus, arenas, inMenu, inArena) = (0, 0, true, true);
        HashSet<string> seen = [];

        for (var gesture = 1; gesture <= (LongRuns.Wanted ? 25_000 : 1_000); gesture++)
        {
            Roam(dice);
            AssertNoErrors();
            Logged.Clear();
            menus += !inMenu && Game.MainMenuScreen.Owner.Active ? 1 : 0;
            arenas += !inArena && InArena ? 1 : 0;
            (inMenu, inArena) = (Game.MainMenuScreen.Owner.Active, InArena);
            seen.UnionWith(Game.UIManager.Owner.Children.Where(window => window.Active).Select(window => window.Name));
        }

        output.WriteLine(
            $"{witness.Witnessed} buttons, {menus} returns to the menu, {arenas} to the arena, {marches} battles begun, {Battles} ended, {looks} long looks, {restarts} restarts");
        output.WriteLine($"Seen: {string.Join(' ', seen)}");
    }

    /// <summary>The stages are the first dungeon, the kingdom, the second dungeon, the arena, and the arena entered from the menu.</summary>
    private void PlayUpTo(int stage)
    {
        if (stage > 1)
            PlayBoard();
        if (stage == 3)
            SetOut();
        if (stage == 4)
        {
            PlayUntilFirstRunIsWon();
            EnterArena();
        }

        if (stage == 5)
            EnterArenaFromMenu();
    }

    /// <summary>Mostly aims at something on the screen, since most of it is sky.</summary>
    private void Fumble(Random dice)
    {
        var point = dice.Next(5) == 0 ? Anywhere(dice) : AtSomething(dice);
        switch (dice.Next(12))
        {
            case < 5:
                witness.Click(point);
                break;
            case < 7:
                witness.Click(point);
                witness.Click(point);
                break;
            case < 10:
                var end = dice.Next(2) == 0 ? Anywhere(dice) : AtSomething(dice);
                witness.Note($"drag {point} to {end}");
                Player.Drag(point, end);
                break;
            case 10:
                var key = Keys[dice.Next(Keys.Length)];
                witness.Note($"key {key}");
                Player.Press(key);
                break;
            default:
                witness.Note("scroll and type");
                Player.Scroll(dice.Next(-2, 3));
                Player.Type("<b>é");
                break;
        }

        Step(dice.Next(12));
    }

    private void Roam(Random dice)
    {
        if (OnCalmArenaBoard && dice.Next(6) == 0)
        {
            MarchOut();
            return;
        }

        if (OnCalmMenu && dice.Next(20) == 0)
        {
            Dawdle(dice);
            return;
        }

        switch (dice.Next(41))
        {
            case < 14:
                witness.Click(ShownButton(dice) ?? Anywhere(dice));
                break;
            case < 17:
                var button = ShownButton(dice) ?? Anywhere(dice);
                witness.Click(button);
                witness.Click(button);
                break;
            case < 27:
                witness.Note("key Escape");
                Player.Press(Key.Escape);
                break;
            case < 31:
                witness.Click(AtSomething(dice));
                break;
            case < 33:
                var key = dice.Next(2) == 0 ? Key.Enter : Key.Space;
                witness.Note($"key {key}");
                Player.Press(key);
                break;
            case < 39:
                witness.Note("pause");
                Run(dice.NextSingle() * 1.5f);
                break;
            case 39:
                witness.Note("long pause");
                Run(10 + dice.NextSingle() * 2);
                break;
            // About one gesture in four hundred.
            default:
                if (dice.Next(10) > 0)
                    break;
                witness.Note("quit and start again");
                QuitAndStartAgain();
                restarts++;
                break;
        }

        Step(dice.Next(12));
    }

    /// <summary>Points at a button of the menu for longer than the menu waits for a player who does nothing, and then presses it.</summary>
    private void Dawdle(Random dice)
    {
        if (ShownButton(dice) is not { } point)
            return;

        // Buttons that have begun to fade away go whatever the player does.
        Player.Hover(point);
        Step(2);
        if (Game.MainMenuScreen.contentCanvasGroup.Alpha < 1)
            return;
        looks++;
        witness.Note($"point at {point} for a while");
        for (var step = 0; step < 24; step++)
        {
            Player.Hover(point + new Vector2(step % 2 * 4, 0));
            Run(0.5f);
        }

        // Unless a window came meanwhile.
        if (Game.MainMenuScreen.Owner.Active && !Game.UIManager.AnyElementActive && !Game.LoadingScreenController.InputLocked)
            Assert.True(ClickWitness.ShownButtonAt(point) is not null, $"The menu put away the button under the pointer.\n{witness.Report()}");
        witness.Click(point);
    }

    /// <summary>From a calm arena board into a battle, by clicks on its gate, with the strongest heroes on the field.</summary>
    private void MarchOut()
    {
        if (ReadyAtGate() is not { } gate)
            return;
        witness.Note("march out");
        witness.Click(gate);
        witness.Click(gate);
        Run(LoadingScreenController.FadeTime * 2 + 0.5f);
        marches += Game.Simulation.Active ? 1 : 0;
        if (Game.Simulation.Active && MainStates.Placing)
            FieldTheStrongest();
    }

    /// <summary>The middle of a button that a click there would reach and that would answer, when the screen shows any.</summary>
    private static Vector2? ShownButton(Random dice)
    {
        var points = Scene.FindAll<Button>().Select(button => (button, point: Player.PointOf(button.Owner)))
            .Where(pair => Rect.FromCenter(Screen.Size / 2, Screen.Size).Contains(pair.point) && ClickWitness.ShownButtonAt(pair.point) == pair.button)
            .Select(pair => pair.point).ToList();
        return points.Count > 0 ? points[dice.Next(points.Count)] : null;
    }

    private static bool OnCalmMenu =>
        Game.MainMenuScreen.contentCanvasGroup.Owner.ActiveInHierarchy && !Game.UIManager.AnyElementActive && !Game.LoadingScreenController.InputLocked;

    private static bool OnCalmArenaBoard =>
        InArena && Game.MergeUI.Owner.ActiveInHierarchy && !Game.UIManager.AnyElementActive && !Game.LoadingScreenController.InputLocked;

    private static bool InArena => Game.LocationController.CurrentLocation?.Id == GameData.LocationId.arena && !Game.MainMenuScreen.Owner.Active;

    private static Vector2 Anywhere(Random dice) => new(dice.Next(Screen.Width), dice.Next(Screen.Height));

    private static Vector2 AtSomething(Random dice)
    {
        Component[] things = dice.Next(3) == 0 ? [.. Scene.FindAll<Button>()] : [.. Scene.FindAll<MergeItemView>(), .. Scene.FindAll<Box2D>()];
        return things.Length > 0 && Camera.Main != null
            ? Vector2.Clamp(Player.PointOf(things[dice.Next(things.Length)].Owner), Vector2.Zero, Screen.Size - Vector2.One)
            : Anywhere(dice);
    }
}
