/*
 * Feeds mouse, touch and key input to buttons, lists, fields and world boxes and compares the
 * callbacks they hear. Input goes in either through InputQueue, where the test controls what falls
 * between two frames, or through Player, which acts out whole gestures. NamedButton and Listener
 * write into the shared heard list, whose order is the main thing checked. Boxes lie at Centre,
 * the middle of the 1000 by 500 screen, unless moved.
 */
using SkiaSharp;

namespace Engine.Tests;

public sealed class PointerTests : UiTest
{
    private static readonly Vector2 Centre = new(500, 250);

    private readonly List<string> heard = [];

    [Fact]
    public void AClickBetweenTwoFramesIsSeenWhereItHappened()
    {
        Layer.Add(Box(100, 100, NamedButton("button")));
        Step();
        InputQueue.MoveMouse(Centre);
        InputQueue.SetButton(MouseButton.Left, true);
        InputQueue.SetButton(MouseButton.Left, false);
        // All four events wait for one frame, yet the press must be seen at Centre and not where
        // the mouse ended. The release is held back to a later frame, so the first one still shows
        // the button as held.
        InputQueue.MoveMouse(Vector2.Zero);

        Step();
        Assert.True(Mouse.IsHeld() && Mouse.WasPressed());
        Step(2);
        Assert.Equal(["button"], heard);

        Player.Drag(Centre, Vector2.Zero);
        Assert.Single(heard);
    }

    [Fact]
    public void TheInterfaceIsHitBeforeTheWorldAndTransparentGroupsStillBlock()
    {
        Scene.Add(new SceneObject { new Camera() }.At(0, 0, -10));
        Scene.Add(new SceneObject { new Box2D(), new Listener(heard) });
        Scene.Add(new SceneObject("Box without a handler") { new Box2D() }.At(0, 0, -1));
        var group = new FadeGroup { Alpha = 0 };
        Layer.Add(Box(100, 100, group, NamedButton("button")));
        Step();

        Player.Click(Centre);
        group.Interactable = false;
        // Adds nothing to heard: a group that is not interactable silences its button but still
        // keeps the click from the world behind it. Only once BlocksPointer is off does the
        // listener hear anything.
        Player.Click(Centre);
        group.BlocksPointer = false;
        Player.Click(Centre + new Vector2(Pointer.DragThreshold));
        Player.Drag(Centre, Vector2.Zero);

        // The box without a handler lies nearer to the camera but does not stop the listener. The
        // drag brings no second "enter", as the pointer is already over the box, and no "click",
        // as it ends elsewhere.
        Assert.Equal(["button", "enter", "down", "up", "click", "down", "begin", "exit", "up", "end"], heard);
    }

    [Fact]
    public void HitsComeTopFirstAndRespectLayersMasksAndScale()
    {
        var caster = Layer.Add<Raycaster>();
        var raised = Layer.Add(Box(100, 100, new UiLayer { SortingOrder = 1 }, new Image()));
        var mask = Layer.Add(Box(200, 200, new Mask(), new Image()));
        var scaled = mask.Add(Box(100, 100, new Image()).Scaled(4));
        (raised.Name, mask.Name, scaled.Name) = ("raised", "mask", "scaled");

        // The higher sorting order comes first, then a child before its parent. At an offset of 90
        // the raised box, which reaches 50, is missed; at 110 the mask cuts off the scaled child,
        // although that reaches 200.
        Assert.Equal(["raised", "scaled", "mask"], caster.Cast(Centre).Select(hit => hit.Name));
        Assert.Equal(["scaled", "mask"], caster.Cast(Centre + new Vector2(90)).Select(hit => hit.Name));
        Assert.Empty(caster.Cast(Centre + new Vector2(110)));
    }

    [Fact]
    public void ClicksLandWhereACameraSpaceLayerIsDrawn()
    {
        var camera = Scene.Add(new SceneObject { new Camera { Size = 3 } }.At(7, -2, -10)).Require<Camera>();
        Layer.Require<UiLayer>().Camera = camera;
        var box = Layer.Add(Box(40, 40, new Image { Sprite = Sprite.White }, NamedButton("button")).At(300, 100));
        Step();

        // The box is 40 wide and its middle lies at (300, 100) from Centre, so an offset of 15 is
        // inside and the second click, at 25, is outside and stays unheard.
        var point = Centre + new Vector2(315, 115);
        Assert.Equal(SKColors.White, ColorAt(point));
        Assert.True(Vector2.Distance(new Vector2(800, 350), camera.WorldToScreen(box.Position)) < 0.01f);
        Player.Click(point);
        Player.Click(point + new Vector2(10));
        Assert.Equal(["button"], heard);
    }

    [Fact]
    public void DraggingAListScrollsItWithinItsEndsAndClicksNothing()
    {
        var top = new Vector2(0.5f, 1);
        var view = new ScrollView { Content = new UiRect { AnchorMin = top, AnchorMax = top, Pivot = top, Size = new Vector2(200, 600) } };
        Layer.Add(Box(200, 200, view, new Mask())).Add(Node(view.Content, NamedButton("row")));
        Step();

        Player.PressAt(Centre);
        Player.Hover(Centre + new Vector2(0, 80));
        // Content of 600 in a view of 200 can travel 400, and the view starts at 1, its top.
        // Dragging up by 80 gives 1 - 80 / 400 = 0.8; 0 is the bottom, where the wheel has to
        // stop.
        Assert.Equal(0.8f, view.Position, 0.001f);
        Player.Release();
        Player.Scroll(-100);
        Assert.Equal(0, view.Position);
        Assert.Empty(heard);
    }

    [Fact]
    public void TheFirstFingerActsAsTheMouse()
    {
        Layer.Add(Box(100, 100, new Image(), new Listener(heard)));
        Step();
        InputQueue.Touch(7, Centre, TouchPhase.Began);
        InputQueue.Touch(8, Vector2.Zero, TouchPhase.Began);
        InputQueue.Touch(7, Centre, TouchPhase.Ended);

        Step(3);
        Assert.Equal((2, TouchPhase.Ended), (Touches.Count, Touches.Get(0).Phase));
        // The second finger adds nothing to the list. "exit" follows the click because a lifted
        // finger, unlike a mouse, no longer hovers.
        Assert.Equal(["enter", "down", "up", "click", "exit"], heard);
    }

    [Fact]
    public void AReleaseThatComesWithTheLastMoveEndsADrag()
    {
        Layer.Add(Box(100, 100, new Image(), new Listener(heard)));
        Step();
        Player.PressAt(Centre);
        InputQueue.MoveMouse(Centre + new Vector2(40, 0));
        // The move and the release reach the same frame, so the drag has to begin and end there.
        // 40 is still within the box's half width of 50, which is why a click is heard too.
        InputQueue.SetButton(MouseButton.Left, false);
        Step();

        Assert.Equal(["enter", "down", "begin", "up", "click", "end"], heard);
    }

    [Fact]
    public void APressOnADisabledButtonLeavesTheFocusInTheField()
    {
        var field = new TextField { Label = new Label() };
        var button = new Button { Interactable = false };
        Layer.Add(Node(new UiRect { Size = new(300, 60), AnchoredPosition = new(0, 100) }, field.Label, field));
        Layer.Add(Node(new UiRect { Size = new(300, 60), AnchoredPosition = new(0, -100) }, button));
        Step();
        Player.Click(field);
        // Only the press on empty space in the next test takes the focus away; a disabled button
        // must not.
        Player.Click(button);
        Player.Type("a");

        Assert.Equal(("a", true), (field.Text, Keyboard.WantsText));
    }

    [Fact]
    public void AFocusedFieldIsEditedByWholeCharacters()
    {
        var field = new TextField { Label = new Label(), MaxLength = 5 };
        Layer.Add(Box(300, 60, field.Label, field));
        Player.Type("unheard");
        Player.Click(field);
        Assert.True(Keyboard.WantsText);

        // The limit of 5 counts UTF-16 units, and the emoji takes two, so "aä😀c" is kept and "def"
        // is dropped. Left puts the caret before c, Backspace removes the emoji as a whole, and b
        // goes in its place: "aäbc".
        Player.Type("aä😀cdef");
        Player.Press(Key.Left);
        Player.Press(Key.Backspace);
        Player.Type("b");
        Player.Click(Vector2.Zero);
        Player.Type("x");

        Assert.Equal(("aäbc", "aäbc", false), (field.Text, field.Label.Text, Keyboard.WantsText));
    }

    private Button NamedButton(string name)
    {
        var button = new Button { ShowsFeedback = false };
        button.Clicked.Add(() => heard.Add(name));
        return button;
    }

    /// <summary>
    /// Takes the test's own list, so its entries mix with those of the buttons in the order they
    /// happen.
    /// </summary>
    private sealed class Listener(List<string> heard) : Component, IPressable, IClickable, IHoverable, IDraggable
    {
        public void OnPointerDown(PointerEvent e) => heard.Add("down");

        public void OnPointerUp(PointerEvent e) => heard.Add("up");

        public void OnPointerClick(PointerEvent e) => heard.Add("click");

        public void OnPointerEnter(PointerEvent e) => heard.Add("enter");

        public void OnPointerExit(PointerEvent e) => heard.Add("exit");

        public void OnBeginDrag(PointerEvent e) => heard.Add("begin");

        public void OnEndDrag(PointerEvent e) => heard.Add("end");
    }
}
