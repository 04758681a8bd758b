namespace BattleSystem.Dungeon;

/// <summary>A field of tiles.</summary>
public partial class Dungeon : Component
{
    public bool noGenerate;
    public int width = 45;
    public int height = 45;
    public Matrix matrix = null!;

    /// <summary>A generation has finished.</summary>
    public bool spawned;
}
