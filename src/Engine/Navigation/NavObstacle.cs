namespace Engine.Navigation;

/// <summary>Makes agents walk around its object's <see cref="Box2D"/>, or around a unit square when it has none.</summary>
public sealed class NavObstacle : Component
{
    private static readonly List<NavObstacle> All = [];

    internal static List<Rect> AreasAround(SceneObject walker, float margin) =>
    [
        .. All.Where(obstacle => obstacle.Owner != walker)
            .Select(obstacle => obstacle.Get<Box2D>()?.Bounds ?? Rect.FromCenter(obstacle.Owner.Position.Xy(), Vector2.One))
            .Select(area => Rect.FromCenter(area.Center, area.Size + new Vector2(2 * margin))),
    ];

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);
}
