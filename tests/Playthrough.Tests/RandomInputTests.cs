using Xunit.Abstractions;

namespace Playthrough.Tests;

public sealed class RandomInputTests(ITestOutputHelper output) : AutoPlayer
{
    private const int GesturesBetweenRests = 250;

    private static readonly Key[] Keys = [Key.Escape, Key.Escape, Key.Enter, Key.Space, Key.Backspace, Key.Left, Key.Z];

    public static TheoryData<int> Seeds => LongRuns.Wanted ? [1, 2, 3, 4] : [1];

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
            AssertNoErrors();
            Logged.Clear();
            seen.UnionWith([Where.Id, .. Game.UIManager.Owner.Children.Select(window => window.Name)]);
            if (gesture % GesturesBetweenRests == 0)
                Settle();
            if (gesture % 5_000 == 0)
                output.WriteLine($"{gesture} gestures, {Battles} battles: {GC.GetTotalMemory(true) >> 20} MB, {Scene.Objects.Count()} objects");
        }

        output.WriteLine($"Seen: {string.Join(' ', seen)}");
    }

    /// <summary>The stages are the first dungeon, the kingdom, the second dungeon and the arena.</summary>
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
    }

    /// <summary>Mostly aims at something, since most of the screen is sky.</summary>
    private static void Fumble(Random dice)
    {
        var point = dice.Next(5) == 0 ? Anywhere(dice) : AtSomething(dice);
        switch (dice.Next(12))
        {
            case < 5: Player.Click(point); break;
            case < 7: Player.Click(point); Player.Click(point); break;
            case < 10: Player.Drag(point, dice.Next(2) == 0 ? Anywhere(dice) : AtSomething(dice)); break;
            case 10: Player.Press(Keys[dice.Next(Keys.Length)]); break;
            default: Player.Scroll(dice.Next(-2, 3)); Player.Type("<b>é"); break;
        }

        Step(dice.Next(12));
    }

    private static Vector2 Anywhere(Random dice) => new(dice.Next(Screen.Width), dice.Next(Screen.Height));

    private static Vector2 AtSomething(Random dice)
    {
        Component[] things = dice.Next(3) == 0 ? [.. Scene.FindAll<Button>()] : [.. Scene.FindAll<MergeItemView>(), .. Scene.FindAll<Box2D>()];
        return things.Length > 0 && Camera.Main != null ? Player.PointOf(things[dice.Next(things.Length)].Owner) : Anywhere(dice);
    }
}
