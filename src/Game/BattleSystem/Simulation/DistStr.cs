namespace BattleSystem.Simulation;

/// <summary>How far two cells are apart: in steps, along each axis, and as the square of the straight line, which breaks ties.</summary>
public readonly record struct DistStr(float dst, float dx, float dy)
{
    public float full => dx * dx + dy * dy;

    public bool IsShorterThan(DistStr other) => dst < other.dst || (dst == other.dst && full < other.full);
}
