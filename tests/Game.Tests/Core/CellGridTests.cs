/*
 * Checks the cell grids, from coordinate arithmetic to the outline drawn around cells and the
 * pointer events on them. The input tests call Hub, which subscribes to the controller's events
 * and writes each as a short text into heard; the assertions compare that list in order. Pointer
 * positions come from At or from the player helper, and both depend on a camera being in the
 * scene. Slide plays a finger drag frame by frame and leaves the finger down, so the caller has to
 * lift it.
 */
using Common.Grids;
using Common.ThingsInput;

namespace GameTests.Core;

public sealed class CellGridTests : SceneTest
{
    private readonly List<string> heard = [];

    [Theory]
    [InlineData("square", 0.7f, 1.4f)]
    [InlineData("iso", -0.64f, 0.96f)]
    [InlineData("tiled", -0.64f, -0.96f)]
    public void EachShapePlacesACellAndFindsItAgain(string shape, float cornerX, float cornerY)
    {
        AGrid grid = shape switch
        {
            "square" => new Grid { cellSize = 0.7f },
            "iso" => new GridIso { cellWidth = 0.64f, cellHeight = 0.32f },
            _ => new GridIsoTiled { cellWidth = 1.28f, cellHeight = 0.64f },
        };
        (grid.width, grid.height) = (5, 4);
        Scene.Add(new SceneObject { grid }.At(3, -2, 1));

        // Whole division: 5 / 2 and 4 / 2 both give 2.
        Assert.Equal(new Int2(2, 2), grid.Center);
        // The corner of cell (1, 2). Square: 1 and 2 times 0.7. Iso: (1 - 2) * 0.64 and (1 + 2) *
        // 0.32. Tiled uses half its width and height, with y pointing down, so 0.96 becomes -0.96.
        Assert.Equal(new Vector3(cornerX, cornerY, 0), grid.CellPosition(new Vector2(1, 2), false));
        Assert.Equal(new Vector3(cornerX + 3, cornerY - 2, 1), grid.CellPositionWorld(new Vector2(1, 2), false));
        for (var index = 0; index < 20; index++)
        {
            var cell = grid.IndexToCell(index);
            Assert.Equal(index, grid.CellToIndex(cell));
            // Looks up the centre, since a corner lies on the border between cells, where rounding
            // could pick a neighbour. The fractional lookup below can take the corner because it
            // allows a small error.
            Assert.Equal(cell, grid.PositionToCell(grid.CellPosition(cell, true)));
            Assert.True(Vector2.Distance(cell, grid.PositionToCellFloat(grid.CellPosition(cell, false))) < 1e-5f);
        }
    }

    [Fact]
    public void AnOutlineReusesItsPiecesAndDrawsNoColourInWhite()
    {
        var grid = new Grid { cellSize = 1, width = 4, height = 4 };
        var outline = new CellsOutline { grid = grid, wallPrefab = new SceneObject("Wall"), cornerPrefab = new SceneObject("Corner"), material = new Material() };
        var owner = Scene.Add(new SceneObject { grid, outline }.At(0, 0, 2));
        Int2[] pair = [new(1, 1), new(2, 1)];

        // An alpha this close to zero counts as no colour, so the material turns white.
        outline.CreateOutline([new Int2(1, 1)], new Color(0, 0, 0, 1e-6f));
        Assert.Equal((4, 4), Shown());
        Assert.Equal(Color.White, outline.material.Color);
        var east = owner.Children.First(piece => piece.Name.StartsWith("Wall", StringComparison.Ordinal));
        // The piece sits at the centre of cell (1, 1) and takes its depth from the owner's z of 2.
        Assert.Equal((0f, new Vector3(1.5f, 1.5f, 2)), (east.LocalAngle, east.Position));

        outline.Clear();
        outline.CreateOutline(pair, Color.Red);
        // Two adjacent cells have eight sides, less the two that face each other, which leaves 6
        // walls; corner pieces are counted per cell, 4 each.
        Assert.Equal((6, 8), Shown());
        Assert.Equal(Color.Red, outline.material.Color);
        outline.Clear();
        Assert.Equal((0, 0), Shown());
        outline.CreateOutline(pair, Color.Red);
        // Still 6 + 8 = 14 children after drawing the same pair twice: Clear only hides pieces,
        // and the next outline takes them up again.
        Assert.Equal(14, owner.Children.Count);

        (int Walls, int Corners) Shown() =>
            (owner.Children.Count(piece => piece.Active && piece.Name.StartsWith("Wall", StringComparison.Ordinal)),
                owner.Children.Count(piece => piece.Active && piece.Name.StartsWith("Corner", StringComparison.Ordinal)));
    }

    [Fact]
    public void ADragAcrossTheGridEndsOnTheCellUnderTheReleaseAndTwoFingersReportNothing()
    {
        var grid = new Grid { cellSize = 1, width = 4, height = 4 };
        // Added before the grid, and before At is used, because Hub also supplies the camera that
        // At reads.
        Hub();
        Scene.Add(new SceneObject { grid, new GridThingInput { grid = grid, groupId = 3, click = true, drag = true, hover = true }, new Box2D { size = new(20, 20) } });
        Step();
        Player.Hover(At(grid, 0, 0));
        heard.Clear();

        // The last move and the release share a frame, and the hub looks for the target before the grid's own update.
        Player.PressAt(At(grid, 1, 1));
        Player.GlideTo(At(grid, 2, 1));
        InputQueue.MoveMouse(At(grid, 3, 1));
        Player.Release();
        // A cell's index is y * 4 + x, so (1, 1) is 5 and (3, 1) is 7. The drop must name 7
        // although the pointer reached it in the frame of the release, and no click may follow a
        // drag.
        Assert.Equal(["exit 0", "enter 5", "begin 5", "exit 5", "enter 6", "exit 6", "enter 7", "finish 5 on 7"], heard);

        heard.Clear();
        Slide(At(grid, 1, 2), At(grid, 2, 2), secondFinger: At(grid, 3, 3));
        InputQueue.Touch(7, At(grid, 2, 2), TouchPhase.Ended);
        InputQueue.Touch(8, At(grid, 3, 3), TouchPhase.Ended);
        Step(2);
        // With a second finger down, only hovering is reported: no begin and no finish.
        Assert.Equal(["exit 7", "enter 9", "exit 9", "enter 10"], heard);
    }

    [Fact]
    public void AFingerLiftedOnAThingDropsOnItThoughItLeavesIt()
    {
        Scene.Add(new SceneObject { new Camera() }.At(0, 0, -10));
        var (from, to) = (Thing(1, -2), Thing(2, 2));
        Hub();
        Step();

        Slide(Player.PointOf(from), Player.PointOf(to));
        InputQueue.Touch(7, Player.PointOf(to), TouchPhase.Ended);
        Step(2);

        // Lifting the finger reports the exit from 2 before the drop, so the target has to be
        // remembered past that exit. The gap between the two boxes explains why 1 is left before 2
        // is entered.
        Assert.Equal(["enter 1", "begin 1", "exit 1", "enter 2", "exit 2", "finish 1 on 2"], heard);
    }

    /// <summary>The first finger goes down, perhaps with a second, and moves just far enough to drag before it goes on a frame a step.</summary>
    private static void Slide(Vector2 from, Vector2 to, Vector2? secondFinger = null)
    {
        InputQueue.Touch(7, from, TouchPhase.Began);
        if (secondFinger is { } other)
            InputQueue.Touch(8, other, TouchPhase.Began);
        Step();
        // One unit past the threshold in the direction of travel, so the drag begins while the
        // finger is still near its starting point.
        InputQueue.Touch(7, from + (to - from).Normalized() * (Pointer.DragThreshold + 1), TouchPhase.Moved);
        Step();
        for (var step = 1; step <= 6; step++)
        {
            // Division by 6f keeps the fraction; whole division would leave the finger at the
            // start until the last step.
            InputQueue.Touch(7, Vector2.Lerp(from, to, step / 6f), TouchPhase.Moved);
            Step();
        }
    }

    private static Vector2 At(AGrid grid, int x, int y) => Camera.All[0].WorldToScreen(grid.CellPositionWorld(new Vector2(x, y), true));

    private SceneObject Thing(int index, float x) =>
        Scene.Add(new SceneObject { new Identity(index), new ThingInput { drag = true, hover = true }, new Box2D { size = new(1, 1) } }.At(x, 0));

    private void Hub()
    {
        // Adds a camera only when the test has not placed its own, so Camera.All[0] stays the one
        // the test chose.
        if (Camera.All.Count == 0)
            Scene.Add(new SceneObject { new Camera() }.At(2, 2, -10));
        var hub = Scene.Add(new SceneObject { new ThingsInputController() }).Require<ThingsInputController>();
        hub.SlotEnter += thing => heard.Add($"enter {thing.index}");
        hub.SlotExit += thing => heard.Add($"exit {thing.index}");
        hub.SlotClick += thing => heard.Add($"click {thing.index}");
        hub.SlotBeginDrag += thing => heard.Add($"begin {thing.index}");
        hub.SlotCancelDrag += thing => heard.Add($"cancel {thing.index}");
        hub.SlotFinishDrag += (dragged, target) => heard.Add($"finish {dragged.index} on {target.index}");
    }

    /// <summary>
    /// Gives a plain thing the number by which the hub's events are told apart in heard.
    /// </summary>
    private sealed class Identity(int number) : Component, IThingInfo
    {
        public int groupId => 0;

        public int index => number;
    }
}
