namespace BattleSystem.Presentation;

/// <summary>What a flight is asked to do; see <see cref="UtilsControl.MoveTo"/>.</summary>
internal sealed record FlightPlan(SceneObject Who, float Speed, Vector3 End, Action? Completion)
{
    public SceneObject? Target { get; init; }

    public Vector3 Offset { get; init; }

    /// <summary>1 for each axis that straight steps move along, else 0.</summary>
    public Vector3 Axes { get; init; }

    public bool Turns { get; init; }

    public bool IsArced { get; init; }

    public float Delay { get; init; }

    public bool Penetrates { get; init; }

    public Curve? Curve { get; init; }

    public float ClockRate { get; init; }
}
