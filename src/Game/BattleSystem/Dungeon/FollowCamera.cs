namespace BattleSystem.Dungeon;

/// <summary>Lets the view trail behind the hero, as if on a critically damped spring.</summary>
public sealed class FollowCamera : Component
{
    public float smoothTime = 0.3f;
    public float zOffSet = -5;
    public SceneObject? target;
    public Vector2 velocity;

    protected override void OnUpdate()
    {
        if (!target.Exists())
            return;

        var stiffness = 2 / smoothTime;
        var decay = MathF.Exp(-stiffness * Time.Delta);
        var lag = (Owner.Position - target.Position).Xy();
        var drift = (velocity + stiffness * lag) * Time.Delta;
        velocity = (velocity - stiffness * drift) * decay;
        Owner.Position = (target.Position.Xy() + (lag + drift) * decay).WithZ(zOffSet);
    }
}
