namespace Common.Views;

/// <summary>Swings an object around its parent's origin, whatever the game speed.</summary>
public sealed class SineAnimation : Component
{
    public SceneObject target = null!;
    public Vector3 direction;
    public float speed;
    public float amplitude;

    protected override void OnUpdate() => target.LocalPosition = direction * amplitude * MathF.Sin(Time.RealNow * speed);
}
