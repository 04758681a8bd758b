namespace BattleSystem.Simulation;

/// <summary>A cell of a path that units walk. <paramref name="x"/> is its row and <paramref name="y"/> its column.</summary>
public readonly record struct PathPoint(int x, int y, int action)
{
    public const int Start = 9;
}
