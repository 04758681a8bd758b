namespace BattleSystem.Units;

/// <summary>Extra units of one legend character, scattered between two corners.</summary>
public sealed class UnoRand
{
    public SceneObject loRegion = null!;
    public SceneObject hiRegion = null!;
    public char who;
    public int amount;
}
