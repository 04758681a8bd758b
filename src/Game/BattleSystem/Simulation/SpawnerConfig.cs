namespace BattleSystem.Simulation;

/// <summary>A cell that releases enemies on a schedule. <paramref name="x"/> is its row and <paramref name="y"/> its column.</summary>
public sealed class SpawnerConfig(int x, int y)
{
    public int x = x;
    public int y = y;
    public List<(float time, char unit, char path, bool spawned)> monstas = [];
}
