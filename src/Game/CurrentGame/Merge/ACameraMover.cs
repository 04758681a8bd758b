namespace CurrentGame.Merge;

/// <summary>The board's camera: the player pans and zooms it, within the unlocked zones and the map.</summary>
public abstract class ACameraMover : Component
{
    private static readonly Vector2 ViewMargin = new(6, 3.9f);

    public MergeField mergeField = null!;
    public Camera camera = null!;
    public Rect mapBounds;
    public float wheelZoomMult;

    /// <summary>Where the camera's centre may be, and the area that is worth seeing around that.</summary>
    protected Rect zoneBounds;
    protected Rect zoneBoundsView;

    protected float cameraSizeCurrent;

    /// <summary>The screen size that the view was last fitted to.</summary>
    private Vector2 fittedScreen;

    /// <summary>Null unless the board is being pulled about.</summary>
    private Vector2? lastMousePosition;
    private bool panning;

    /// <summary>What is added to the span of the unlocked tiles.</summary>
    protected abstract Vector2 ZoneMargin { get; }

    protected Vector2 Position
    {
        get => camera.Owner.Position.Xy();
        set => camera.Owner.Position = Clamp(value).WithZ(camera.Owner.Position.Z);
    }

    /// <param name="center">Zero stands for the middle of the unlocked zones.</param>
    public virtual void CenterCamera(Vector3 center) => Position = center.LengthSquared() < 1e-10f ? zoneBounds.Center : center.Xy();

    public virtual void ResetZoom() { }

    public virtual void SetZoom(int zoomLevel, bool forced) { }

    public virtual void ZoomOutGate(Vector3 center) { }

    public virtual void ZoomOutDungeon(Vector3 center) { }

    public virtual void InitializeCamera() { }

    public virtual void UpdateZoneBounds()
    {
        var places = mergeField.zonesController.zones.Where(zone => zone.unlocked).SelectMany(zone => zone.tiles).Select(tile => tile.Owner.Position.Xy()).ToList();
        var span = Rect.FromCorners(places.Aggregate(Vector2.Min), places.Aggregate(Vector2.Max));
        zoneBounds = Rect.FromCenter(span.Center, span.Size + ZoneMargin);
        zoneBoundsView = Rect.FromCenter(span.Center, zoneBounds.Size + ViewMargin);
    }

    /// <summary>Holds one coordinate of the centre within the zones, and then the view within the map.</summary>
    protected virtual float ClampAxis(float value, (float Min, float Max) zones, (float Min, float Max) map, float halfView) =>
        Mathx.Clamp(Mathx.Clamp(value, zones.Min, zones.Max), map.Min + halfView, map.Max - halfView);

    /// <summary>A window that changed its size shows more or less of the board: the view keeps its centre, within its limits.</summary>
    protected virtual void FitScreen() => Position = Position;

    /// <summary>Runs first in every frame, also for one in which the board was out of sight when the window changed.</summary>
    protected override void OnUpdate()
    {
        if (Screen.Size == fittedScreen)
            return;
        fittedScreen = Screen.Size;
        FitScreen();
    }

    protected void ShowSize(float size)
    {
        camera.Size = size;
        Position = Position;
    }

    /// <summary>While the button is held on the board, with no item in hand, the land follows the pointer.</summary>
    protected void Pan(bool allowed)
    {
        if (!allowed || !Mouse.IsHeld() || mergeField.draggedItemView != null)
        {
            (lastMousePosition, panning) = (null, false);
        }
        else if (lastMousePosition is { } last)
        {
            // Within the threshold the press may still pick an item up, and the land must not slip first.
            panning |= Vector2.Distance(last, Mouse.Position) > Pointer.DragThreshold;
            if (!panning)
                return;
            Position += (camera.ScreenToWorld(last) - camera.ScreenToWorld(Mouse.Position)).Xy();
            lastMousePosition = Mouse.Position;
        }
        else if (Mouse.WasPressed() && !Pointer.IsOverUi)
        {
            lastMousePosition = Mouse.Position;
        }
    }

    private Vector2 Clamp(Vector2 place) => new(
        ClampAxis(place.X, (zoneBounds.X, zoneBounds.Right), (mapBounds.X, mapBounds.Right), camera.Size * camera.Aspect),
        ClampAxis(place.Y, (zoneBounds.Y, zoneBounds.Top), (mapBounds.Y, mapBounds.Top), camera.Size));
}
