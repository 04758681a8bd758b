namespace GameTests.Display;

public sealed class CameraTests : GameTest
{
    /// <summary>A window made wider, with every zone open and the view pulled to the map's edge, as far out as it goes.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterTheWindowChangesItsSizeTheViewStaysOnTheMap(bool freeZoom)
    {
        // In a window: in fullscreen, scrolling at the screen's edges holds the view in every frame anyway.
        ScreenMode.Current = ScreenMode.FirstWindow;
        Screen.Resize(1080, 1080);
        StartOnBoard(GameData.LocationId.kingdom);
        foreach (var zone in Field.zonesController.zones)
            zone.unlocked = true;
        var mover = freeZoom ? ZoomFreely() : Field.cameraMover;
        mover.UpdateZoneBounds();
        mover.SetZoom(0, true);
        for (var pull = 0; pull < 4; pull++)
            Player.Drag(new Vector2(100, 540), new Vector2(1000, 540));
        Player.Scroll(-100);

        Screen.Resize(2560, 1080);
        Step();

        var (view, map, middle) = (Camera.Main!.View, mover.mapBounds, mover.mapBounds.Center.X);
        if (view.Width < map.Width)
            Assert.True(view.X >= map.X - 0.01f && view.Right <= map.Right + 0.01f, $"{view} leaves {map}");
        else
            Assert.Equal(middle, view.Center.X, 0.01f);
        Assert.True(view.Y >= map.Y - 0.01f && view.Top <= map.Top + 0.01f, $"{view} leaves {map}");
    }

    private static MergeField Field => Game.MergeField;

    /// <summary>The board's camera, with the mover that zooms without steps.</summary>
    private static ACameraMover ZoomFreely()
    {
        var stepped = (CameraMover)Field.cameraMover;
        stepped.Enabled = false;
        var free = stepped.Owner.Add(new CameraMoverPP { mergeField = Field, camera = stepped.camera, mapBounds = stepped.mapBounds, wheelZoomMult = 1 });
        Field.cameraMover = free;
        Step();
        return free;
    }
}
