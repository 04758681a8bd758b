using Xunit.Abstractions;

namespace Playthrough.Tests;

public sealed class RandomInputTests(ITestOutputHelper output) : AutoPlayer
{
    private const int GesturesBetweenRests = 250;

    /// <summary>How long the menu waits for a player who does nothing before it puts its buttons away.</summary>
    private const float MenuIdleSeconds = 10;

    /// <summary>For each seed of a long run: five seeds make five thousand.</summary>
    private const int LongRunReturnsToMenu = 1_000;

    /// <summary>Where a long run of the menu gives up on reaching that many returns.</summary>
    private const int MostGestures = 200_000;

    private static readonly Key[] Keys = [Key.Escape, Key.Escape, Key.Enter, Key.Space, Key.Backspace, Key.Left, Key.Z];

    private readonly ClickWitness witness = new();

    private int restarts;

    private int marches;

    private int looks;

    private int lingers;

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
    /// then a restart. Some roads end in such a pause with the pointer still: the options with another language, another size and
    /// what's new, and the ways out of the arena by its back arrow or Escape, giving the run up or not. A click on a menu button's place
    /// after the buttons went away must be that button's click. Even seeds play a newcomer who has chosen no people yet, so that the
    /// menu's campaign button asks for them.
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

        for (var gesture = 1; MoreGestures(gesture, menus); gesture++)
        {
            Roam(dice);
            AssertNoErrors();
            Logged.Clear();
            menus += !inMenu && Game.MainMenuScreen.Owner.Active ? 1 : 0;
            arenas += !inArena && InArena ? 1 : 0;
            (inMenu, inArena) = (Game.MainMenuScreen.Owner.Active, InArena);
            seen.UnionWith(Game.UIManager.Owner.Children.Where(window => window.Active).Select(window => window.Name));
        }

        Assert.True(!LongRuns.Wanted || menus >= LongRunReturnsToMenu, $"Only {menus} returns to the menu.");
        output.WriteLine(
            $"{witness.Witnessed} buttons, {menus} returns to the menu, {arenas} to the arena, {marches} battles begun, {Battles} ended, {looks} long looks, {lingers} lingerings, {restarts} restarts");
        output.WriteLine($"Seen: {string.Join(' ', seen)}");
    }

    /// <summary>
    /// An hour of game time at the random player's hands, begun once a run is won and the arena entered, leaves a save that
    /// the game reads back from disk without a fault and starts from. With QUORLAN_KEEP_SAVE naming a file, that save is
    /// copied there, for the save fuzz to start from.
    /// </summary>
    [LongFact]
    public void AnHourOfRandomPlayLeavesASaveThatTheGameStartsFrom()
    {
        var dice = new Random(7);
        Launch(StartingRaceHelper.Race.Orcs);
        PlayUpTo(stage: 4);
        for (var gesture = 1; Save.Playtime < 3600; gesture++)
        {
            Fumble(dice);
            AssertNoErrors();
            Logged.Clear();
            if (gesture % GesturesBetweenRests == 0)
                Settle();
        }

        Settle();
        var played = Preferences.Snapshot();
        var folder = Directory.CreateTempSubdirectory("quorlan-hour-").FullName;
        ResetWorld();
        DataFolder.Open(folder, SaveCheck.OfShippedDesign().Check);
        Preferences.Restore(played);
        Preferences.Flush();
        ResetWorld();
        DataFolder.Open(folder, SaveCheck.OfShippedDesign().Check);
        Assert.Equal(played[SaveController.GameKey], Preferences.GetString(SaveController.GameKey));
        if (Environment.GetEnvironmentVariable("QUORLAN_KEEP_SAVE") is { Length: > 0 } kept)
            File.Copy(Path.Combine(folder, "preferences.dat"), kept, overwrite: true);

        Launch(StartingRaceHelper.Race.Orcs);
        Assert.True(Game.MergeField.Exists() && Save.Playtime >= 3600);
        output.WriteLine($"{Save.Playtime:0} s played, {Save.Locations.Count} locations, {Battles} battles, {Save.Gold} gold");
        DataFolder.Close();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A long run goes on past its gestures until the menu has been returned to often enough, within a limit.</summary>
    private static bool MoreGestures(int gesture, int menus) =>
        gesture <= (LongRuns.Wanted ? 25_000 : 1_000) || (LongRuns.Wanted && menus < LongRunReturnsToMenu && gesture <= MostGestures);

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

        if (OnCalmArenaBoard && dice.Next(10) == 0)
        {
            LeaveTheArena(dice);
            return;
        }

        if (OnCalmMenu && dice.Next(20) == 0)
        {
            if (dice.Next(2) == 0)
                Dawdle(dice);
            else
                TakeTheOptionsRoad(dice);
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
                Linger(dice);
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

    /// <summary>The options from the menu: another language, another size, what's new, and out by ✕ or Escape.</summary>
    private void TakeTheOptionsRoad(Random dice)
    {
        witness.Note("the options road");
        if (!Choose(Game.MainMenuScreen.optionsButton) || Scene.Find<OptionsWindow>() is not { } options)
            return;
        if (Choose(options.languageButton) && Scene.Find<LanguagesWindow>() is { } languages)
            Choose(Pick(dice, languages.buttonsTransform.GetAllInChildren<Button>()));
        if (Choose(options.screenModeButton) && Scene.Find<ResolutionSelectWindow>() is { } sizes)
            Choose(Pick(dice, sizes.resolutionButtons));
        if (Choose(options.patchnotesButton))
            Leave(dice, Scene.Find<PatchnotesDialog>()?.closeButton);
        Leave(dice, options.closeButton);
        Linger(dice);
    }

    /// <summary>From the arena by its back arrow or by Escape, to the menu or, after the question that asks again, giving the run up.</summary>
    private void LeaveTheArena(Random dice)
    {
        witness.Note("the way out of the arena");
        if (dice.Next(2) == 0)
            Choose(Game.MergeUI.backButton);
        else
            Escape();
        if (!Game.UIManager.IsElementActive(ExitQuestion))
            return;

        var question = Game.UIManager.GetElement<BattleExitDialog>(ExitQuestion);
        if (dice.Next(3) == 0)
        {
            Choose(question.yesButton);
        }
        else if (Choose(question.restartButton) && Game.UIManager.IsElementActive("BaseDialog"))
        {
            var confirmation = Game.UIManager.GetElement<BaseDialog>("BaseDialog");
            Choose(dice.Next(4) == 0 ? confirmation.noButton : confirmation.yesButton);
            Run(1);
            if (Scene.Find<ArenaResultScreen>() is { } result)
                Choose(result.okButton);
        }

        Run(LoadingScreenController.FadeTime * 2 + 0.5f);
        if (Game.MainMenuScreen.Owner.Active)
            Linger(dice);
    }

    /// <summary>
    /// A while longer than the menu waits for an idle player, with the pointer still where it last clicked, and then on a menu, a click
    /// where one of its buttons stands or stood.
    /// </summary>
    private void Linger(Random dice)
    {
        witness.Note("linger with the pointer still");
        Run(MenuIdleSeconds + 0.5f + dice.NextSingle() * 20);
        lingers++;
        if (OnCalmMenu && ShownButton(dice) is { } point)
            witness.Click(point);
    }

    /// <summary>Clicks a button once the window that holds it has appeared, when it is there at all.</summary>
    private bool Choose(Button? button)
    {
        Run(0.3f);
        if (button is null || !button.Owner.ActiveInHierarchy)
            return false;
        witness.Click(Player.PointOf(button.Owner));
        Run(0.3f);
        return true;
    }

    /// <summary>By its ✕, or by Escape.</summary>
    private void Leave(Random dice, Button? cross)
    {
        if (dice.Next(2) == 0 || !Choose(cross))
            Escape();
    }

    private void Escape()
    {
        witness.Note("key Escape");
        Player.Press(Key.Escape);
        Run(0.3f);
    }

    private static Button? Pick(Random dice, IReadOnlyList<Button> buttons) => buttons.Count > 0 ? buttons[dice.Next(buttons.Count)] : null;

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

    /// <summary>
    /// The middle of a button that a click there would reach and that would answer, when the screen shows any, or where one of the
    /// menu's buttons stood before they went away.
    /// </summary>
    private static Vector2? ShownButton(Random dice)
    {
        var buttons = Scene.FindAll<Button>().Union(Game.MainMenuScreen.contentCanvasGroup.Owner.GetAllInChildren<Button>(includeInactive: true));
        var points = buttons.Select(button => (button, point: Player.PointOf(button.Owner)))
            .Where(pair => Rect.FromCenter(Screen.Size / 2, Screen.Size).Contains(pair.point)
                && (ClickWitness.ShownButtonAt(pair.point) ?? ClickWitness.RememberedMenuButtonAt(pair.point)) == pair.button)
            .Select(pair => pair.point).ToList();
        return points.Count > 0 ? points[dice.Next(points.Count)] : null;
    }

    private const string ExitQuestion = "DungeonExitDialog";

    private static bool OnCalmMenu =>
        Game.MainMenuScreen.Owner.ActiveInHierarchy && Game.Initialized && !Game.UIManager.AnyElementActive && !Game.LoadingScreenController.InputLocked;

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
