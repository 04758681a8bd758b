/*
 * Generates dungeons and walks a hero through them with keys and presses, checking that floors are
 * connected, walls stop movement, exits lead on and haste gives free commands. Load registers and
 * opens the scene, after which Generator and Walker look up the current dungeon and hero at each
 * use. A reference stored before an exit is taken therefore points to the old hero, while Walker
 * gives the new one.
 */
using BattleSystem.Dungeon;
using Templates.Battle;
using GameController = BattleSystem.Simulation.GameController;

namespace GameTests.Battles;

public sealed class DungeonTests : SceneTest
{
    /// <summary>
    /// The four straight neighbours; diagonal contact does not connect two cells.
    /// </summary>
    private static readonly Int2[] Steps = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    private static Dungeon Generator => Scene.Find<Dungeon>()!;

    private static MonsterParams Walker => Scene.FindByTag("Hero")!.Require<MonsterParams>();

    [Fact]
    public void EveryFloorCellCanBeReachedFromTheHero()
    {
        Load();
        // The loaded dungeon is checked first and a new one is created after each pass, so ten
        // layouts are examined.
        for (var generation = 0; generation < 10; generation++, Generator.Create())
        {
            var reached = new HashSet<Int2> { Walker.Cell };
            // Flood fill from the hero: Add returns false for a cell already reached, so each cell
            // is queued once and the loop ends.
            for (var open = new Queue<Int2>(reached); open.TryDequeue(out var cell);)
                Steps.Select(step => cell + step).Where(next => IsWalkable(next) && reached.Add(next)).ToList().ForEach(open.Enqueue);

            Assert.Equal(Generator.matrix.map.Cast<SceneObject?>().Count(tile => tile?.Name.Contains("wall") == false), reached.Count);
            Assert.Single(Scene.FindAllByTag("Exit"));
            Assert.InRange(Scene.FindAllByTag("Chest").Count, 0, Generator.maxChests);
        }
    }

    [Fact]
    public void TheHeroWalksByKeysAndByPressesUntilAWallStopsIt()
    {
        Load();
        var start = Walker.Cell;
        Player.Press(Key.Right);
        Run(2);
        Assert.Equal(start + new Int2(1, 0), Walker.Cell);

        // The goal lies two columns to the left of where the hero now stands, yet it is expected
        // back in the starting column, one column along.
        var goal = start + new Int2(-1, 1);
        Player.Click(Camera.Main!.WorldToScreen(new Vector3(goal.X, goal.Y, 0)));
        Run(2);
        Assert.Equal(start.X, Walker.Cell.X);
        Assert.Equal(Walker.actPos, Walker.Owner.Position.Xy());

        // Without an exit the held key cannot carry the hero out of the dungeon, so the long walk
        // has to end at a wall.
        Scene.FindByTag("Exit")!.Destroy();
        InputQueue.SetKey(Key.Left, true);
        Run(16);
        Assert.True(IsWalkable(Walker.Cell));
    }

    [Fact]
    public void TheExitLeadsToADungeonWithNothingOfTheOldOne()
    {
        Load();
        var (hero, props) = (Walker, Generator.Owner.Children.ToList());
        // One cell to the left of the exit, so a single step to the right enters it.
        hero.Owner.Position = Scene.FindByTag("Exit")!.Position - Vector3.UnitX;
        Step();
        Player.Press(Key.Right);
        Step(2);

        Assert.False(hero.Exists());
        Assert.NotEmpty(props);
        Assert.DoesNotContain(props, prop => prop.Exists());
        Assert.Same(Walker, MonsterSpawn.instance.hero);
    }

    [Fact]
    public void AGridTooSmallForItsRoomsStillGenerates()
    {
        Load();
        (Generator.width, Generator.height) = (6, 2);
        Generator.Create();

        // A grid of 6 by 2 has no space for a room, so the error is reported once per room and no
        // hero is placed.
        Assert.Equal(Generator.rooms, ExpectError("Insufficient space!"));
        Assert.Null(Scene.FindByTag("Hero"));
    }

    [Fact]
    public void UnderHasteEverySecondCommandIsFree()
    {
        Load();
        List<string> messages = [];
        EventManager.SYSTEM_SHOW_MESSAGE += message => messages.Add(message.what);
        Walker.hasted = 2;

        // The first command under haste leaves the controller idle, and the second one takes up
        // the turn.
        GameController.instance.ClickSelf(false);
        Assert.False(GameController.instance.inExecuting);
        GameController.instance.ClickSelf(true);
        Assert.True(GameController.instance.inExecuting);
        Assert.Equal(["Wait!"], messages);
    }

    /// <summary>
    /// Comparing with false also rules out cells without a tile, where the name is null.
    /// </summary>
    private static bool IsWalkable(Int2 cell) => Generator.matrix.TileAt(cell.X, cell.Y)?.Name.Contains("wall") == false;

    private static void Load()
    {
        Scene.Register("Dungeon demo", DungeonScene.Build);
        Scene.Load("Dungeon demo");
        Run(2);
    }
}
