namespace CurrentGame.Merge;

/// <summary>A board camera that zooms freely by wheel or pinch, and sits on whole pixels at its two natural sizes.</summary>
public sealed class CameraMoverPP : ACameraMover
{
    private const float SizeTolerance = 0.0001f;

    private float cameraSizeMin;
    private float cameraSizeMax;

    /// <summary>The size that the camera came with; 0 until the first frame.</summary>
    private float cameraSizeDefault;

    /// <summary>The size that shows all the unlocked zones.</summary>
    private float camSizeZoneMax;

    /// <summary>Pixels to a unit that the camera's place is rounded to; 0 between the natural sizes.</summary>
    public int PixelGrid { get; private set; }

    protected override Vector2 ZoneMargin => new(-2, -1.3f);

    public override void UpdateZoneBounds()
    {
        base.UpdateZoneBounds();
        if (cameraSizeDefault > 0)
            MeasureZones();
    }

    public override void CenterCamera(Vector3 center)
    {
        var location = Game.LocationController.LocationModel;
        cameraSizeCurrent = location.InitialZoom ? cameraSizeDefault : Mathx.Clamp(camSizeZoneMax, cameraSizeMin, cameraSizeDefault);
        location.InitialZoom = true;
        UpdateZoom(0);
        base.CenterCamera(center);
    }

    public override void ResetZoom() => UpdateZoom(cameraSizeCurrent - cameraSizeDefault);

    /// <summary>A positive difference zooms in.</summary>
    public void UpdateZoom(float difference)
    {
        if (cameraSizeDefault == 0)
            return;
        var widest = MathF.Max(MathF.Min(camSizeZoneMax, cameraSizeMax), cameraSizeDefault);
        cameraSizeCurrent = Mathx.Clamp(cameraSizeCurrent - difference, cameraSizeMin, widest);
        (var size, PixelGrid) =
            MathF.Abs(cameraSizeCurrent - cameraSizeDefault) < SizeTolerance ? (cameraSizeDefault, 100)
            : MathF.Abs(cameraSizeCurrent - cameraSizeMin) < SizeTolerance ? (cameraSizeMin, 200)
            : (cameraSizeCurrent, 0);
        ShowSize(size);
    }

    protected override float ClampAxis(float value, (float Min, float Max) zones, (float Min, float Max) map, float halfView)
    {
        var held = base.ClampAxis(value, zones, map, halfView);
        return PixelGrid == 0 ? held : MathF.Round(held * PixelGrid) / PixelGrid;
    }

    /// <summary>The widest view depends on the window's shape, and the current one must stay within it.</summary>
    protected override void FitScreen()
    {
        if (cameraSizeDefault == 0)
            return;
        MeasureLimits();
        UpdateZoom(0);
    }

    protected override void OnUpdate()
    {
        if (cameraSizeDefault == 0 && camera.Size > 1)
            SetUp();
        base.OnUpdate();

        var pinching = Touches.Count == 2;
        Pan(allowed: !pinching);
        if (mergeField.draggedItemView != null)
            return;
        if (pinching)
            Pinch(Touches.Get(0), Touches.Get(1));
        else if (Mouse.Wheel != 0)
            UpdateZoom(Mouse.Wheel * wheelZoomMult);
    }

    private void SetUp()
    {
        cameraSizeCurrent = cameraSizeDefault = camera.Size;
        MeasureLimits();
        CenterCamera(Vector3.Zero);
    }

    private void MeasureLimits()
    {
        (cameraSizeMin, cameraSizeMax) = (cameraSizeDefault * 0.5f, mapBounds.Width / camera.Aspect * 0.5f);
        MeasureZones();
    }

    private void MeasureZones() => camSizeZoneMax = MathF.Max(
        Mathx.Clamp(zoneBoundsView.Width / camera.Aspect * 0.5f, cameraSizeMin / camera.Aspect, cameraSizeMax / camera.Aspect),
        Mathx.Clamp(zoneBoundsView.Height * 0.5f, cameraSizeMin, cameraSizeMax));

    private void Pinch(Touch first, Touch second)
    {
        var (gap, zoom) = (first.Position - second.Position, camera.Zoom);
        UpdateZoom((gap.Length() - (gap - first.Delta + second.Delta).Length()) / zoom);
        Position -= (first.Delta + second.Delta) / 2 / zoom;
    }
}
