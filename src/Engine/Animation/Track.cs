namespace Engine.Animation;

/// <summary>What a track changes, in the terms of <see cref="BonePose"/>: each is 0 at rest.</summary>
public enum Channel
{
    X,
    Y,
    Turn,
    StretchX,
    StretchY,

    /// <summary>Makes the bone lower and as much wider; a negative value draws it out.</summary>
    Squash,
}

/// <summary>One value of one bone over the course of a clip. Tracks on the same value add up.</summary>
public sealed record Track(Bone Bone, Channel Channel, Curve Curve)
{
    internal void Apply(float progress, ref BonePose pose)
    {
        var value = Curve.Evaluate(progress);
        pose = Channel switch
        {
            Channel.X => pose with { Shift = pose.Shift + new Vector2(value, 0) },
            Channel.Y => pose with { Shift = pose.Shift + new Vector2(0, value) },
            Channel.Turn => pose with { Turn = pose.Turn + value },
            Channel.StretchX => pose with { Stretch = pose.Stretch + new Vector2(value, 0) },
            Channel.StretchY => pose with { Stretch = pose.Stretch + new Vector2(0, value) },
            _ => pose with { Stretch = pose.Stretch + new Vector2(value, -value) },
        };
    }
}
