/*
 * Checks what the pointer brings up over a stash: a tooltip while it hovers and a ghost while it
 * drags. The constructor builds one interface layer with the input, tooltip and ghost controllers
 * and a view that fills slots from the stash. Tooltips and ghosts are both put into effects, so
 * its children show what is on screen at any moment. Tests move the pointer or change the stash,
 * then look there.
 */
using Common.Inventory;
using Common.Items;
using Common.ThingsDragEffects;
using Common.ThingsInput;
using Common.Tooltips;

namespace Kit.Tests;

public sealed class PointerTests : SceneTest
{
    private readonly StashModel stash = new([new ItemModel(ItemId.potion, 1)]);
    private readonly SceneObject slots = new("Slots") { new UiRect() };
    private readonly SceneObject effects = new("Effects") { UiRect.Stretched() };

    public PointerTests()
    {
        var overlay = effects.Require<UiRect>();
        // Both anchors sit on the same point, so the size given is the tooltip's real size and
        // does not grow with its parent.
        var tooltip = new SceneObject { new UiRect { AnchorMin = default, AnchorMax = default, Size = new(200, 150) }, new EquipmentTooltip() };
        Scene.Add(new SceneObject
        {
            new UiRect(), new UiLayer(), new Raycaster(), new ThingsInputController(), slots, effects,
            new TooltipsController { canvasContainer = overlay, equipmentTooltipPrefab = tooltip.Require<EquipmentTooltip>() },
            new ThingDragGhostController { fxCanvasContainer = overlay },
        });
        slots.Add(new StashView { slotViewPrefab = Slot() }).SetModel(stash);
        Step();
    }

    [Fact]
    public void ATooltipOpensBesideItsItemAndDoesNotOutliveIt()
    {
        var item = slots.Children[0].Require<UiRect>().ScreenRect;

        Player.Hover(item.Center);
        Step();
        var tooltip = Assert.Single(effects.Children).Require<UiRect>().ScreenRect;
        // The tooltip's left edge touches the item's right one, and their tops are level.
        Assert.Equal((item.Right, item.Top), (tooltip.X, tooltip.Top));

        stash.SetItems([]);
        Step(2);
        Assert.Empty(effects.Children);
    }

    [Fact]
    public void ADragSwapsTheTooltipForAGhostUnderThePointer()
    {
        var (slot, away) = (slots.Children[0], new Vector2(100, 120));
        var picture = slot.Require<ThingDragGhost>().draggableObject;

        Player.PressAt(Player.PointOf(slot));
        Player.GlideTo(away);
        // A single child means that the tooltip has gone and only the ghost is left.
        var ghost = Assert.Single(effects.Children);
        Assert.True(Vector2.Distance(away, Player.PointOf(ghost)) < 0.1f);
        Assert.False(picture.Active);

        Player.Release();
        Assert.True(picture.Active);
        Assert.Empty(effects.Children);
    }

    /// <summary>
    /// The picture is both the container of the item's view and the object being dragged, so hiding
    /// it during a drag hides the item but leaves its slot in place.
    /// </summary>
    private static SlotView Slot()
    {
        var picture = new SceneObject("Picture") { UiRect.Stretched() };
        var item = new SceneObject { UiRect.Stretched(), new Image { Sprite = Sprite.White }, new ItemTooltipTarget() };
        return new SceneObject("Slot")
        {
            new UiRect { Size = new(100, 100) },
            new SlotView { itemViewPrefab = item.Require<AItemView>(), viewContainer = picture },
            new ThingInput { drag = true },
            new ThingDragGhost { draggableObject = picture },
            picture,
        }.Require<SlotView>();
    }
}
