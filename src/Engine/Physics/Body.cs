namespace Engine.Physics;

/// <summary>A component that hears when its object's <see cref="Body"/> begins to touch a box, one of the two being a trigger.</summary>
public interface ITriggerListener
{
    /// <param name="other">A <see cref="Box2D"/> touched by a flat box, or a <see cref="Box3D"/> touched by one with depth.</param>
    void OnTriggerEnter(CollisionBox other);
}

/// <summary>Moves its object at a steady velocity in fixed steps, and reports what its boxes run into. Nothing pushes back.</summary>
public sealed class Body : Component
{
    public Vector2 velocity;

    [NotCopied] private List<CollisionBox> touching = [];
    [NotCopied] private List<CollisionBox> touchedBefore = [];

    protected override void OnFixedUpdate()
    {
        if (velocity != Vector2.Zero)
            Owner.Position += velocity.WithZ() * Time.Delta;

        (touching, touchedBefore) = (touchedBefore, touching);
        touching.Clear();
        for (var i = 0; i < Owner.Components.Count; i++)
        {
            if (Owner.Components[i] is CollisionBox { IsRunning: true } own)
                FindContacts(own);
        }

        foreach (var other in touching)
        {
            if (!touchedBefore.Contains(other))
                Owner.GetAll<ITriggerListener>().ForEach(listener => listener.OnTriggerEnter(other));
        }
    }

    private void FindContacts(CollisionBox own)
    {
        var (min, max) = own.WorldBounds();
        for (var i = 0; i < CollisionBox.All.Count; i++)
        {
            var other = CollisionBox.All[i];
            if (other.Owner == Owner || other.GetType() != own.GetType() || !(own.isTrigger || other.isTrigger))
                continue;

            var (otherMin, otherMax) = other.WorldBounds();
            var overlap = Vector3.Min(max, otherMax) - Vector3.Max(min, otherMin);
            if (overlap.X >= 0 && overlap.Y >= 0 && (overlap.Z >= 0 || own is Box2D))
                touching.Add(other);
        }
    }
}
