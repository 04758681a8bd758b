namespace CurrentGame.Merge;

/// <summary>A board camera with three fixed zoom levels, which scrolls at the edges of a full screen.</summary>
public sealed class CameraMover : ACameraMover
{
    private const float EdgePixels = 5;

    private static readonly float[] EffectScales = [1.3333333f, 1f, 0.6666666f];

    /// <summary>Shared by all boards: one without a saved level opens at the level last used.</summary>
    private static int zoomLevelCurrent = -1;

    /// <summary>Half the view's height at each level.</summary>
    public List<float> zoomLevels = [];

    /// <summary>Scaled with the zoom level, so that what it holds keeps its size on screen.</summary>
    public SceneObject effectContainer = null!;

    private bool effectLocked;
    private bool isInitialized;

    static CameraMover() => Runtime.OnReset(() => zoomLevelCurrent = -1);

    public bool InputEnabled => isInitialized && !effectLocked && !Game.UIManager.AnyWindowActive;

    protected override Vector2 ZoneMargin => new(5.12f, 1.28f);

    public override void InitializeCamera()
    {
        // Room for the display, which on a phone also covers the bottom.
        var (widening, drop) = GameSettings.IsPC ? (new Vector2(6 - 2.56f, 0), 0f) : (new Vector2(6 - 2.56f, 2 - 1.28f), 1 - 0.64f);
        mapBounds = Rect.FromCenter(mapBounds.Center - Vector2.UnitY * drop, mapBounds.Size + widening);

        var defaultZoomLevel = GameSettings.IsPC ? 1 : 2;
        // A saved level that this camera lacks, as in a damaged save, counts as none: a view is not worth setting a save aside.
        var saved = Game.LocationController.LocationModel.CameraZoomLevel;
        SetZoom(IsLevel(saved) ? saved : IsLevel(zoomLevelCurrent) ? zoomLevelCurrent : defaultZoomLevel, forced: true);
        CenterCamera(Vector3.Zero);
        isInitialized = true;
    }

    public override void SetZoom(int zoomLevel, bool forced)
    {
        if (effectLocked && !forced)
            return;
        ShowSize(cameraSizeCurrent = zoomLevels[zoomLevel]);
        Game.LocationController.LocationModel.CameraZoomLevel = zoomLevelCurrent = zoomLevel;
        Game.MergeUI.ShowZoomLevel(zoomLevel);
        effectContainer.LocalScale = new Vector3(EffectScales[zoomLevel]);
    }

    public override void ZoomOutGate(Vector3 center) => ZoomOut(center, factor: 0.95f, seconds: 0.5f);

    public override void ZoomOutDungeon(Vector3 center) => ZoomOut(center, factor: 0.9f, seconds: 1.5f);

    /// <summary>A map that is smaller than the view stays in its middle.</summary>
    protected override float ClampAxis(float value, (float Min, float Max) zones, (float Min, float Max) map, float halfView) =>
        2 * halfView < map.Max - map.Min ? base.ClampAxis(value, zones, map, halfView) : (map.Min + map.Max) / 2;

    protected override void FitScreen()
    {
        if (isInitialized)
            base.FitScreen();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (InputEnabled && GameSettings.IsPC && ScreenMode.Current <= ScreenMode.Fullscreen && Mouse.IsPresent)
        {
            var direction = new Vector2(EdgeDirection(Mouse.Position.X, Screen.Width), EdgeDirection(Mouse.Position.Y, Screen.Height));
            Position += direction * ((2 - 0.5f * zoomLevelCurrent) * 0.05f);
        }

        Pan(InputEnabled);
    }

    private bool IsLevel(int level) => level >= 0 && level < zoomLevels.Count;

    private static float EdgeDirection(float pointer, float screen) => pointer < EdgePixels ? -1 : pointer > screen - EdgePixels ? 1 : 0;

    private void ZoomOut(Vector3 center, float factor, float seconds)
    {
        effectLocked = true;
        var (start, size) = (Position, cameraSizeCurrent);
        ShowSize(factor * size);
        Tween.Between(factor * size, size, seconds, ShowSize).Eased(Ease.InSine).For(this).OnComplete(() => effectLocked = false);
        Tween.To(() => center.Xy(), place => Position = place, start, seconds).Eased(Ease.InSine).For(this);
    }
}
