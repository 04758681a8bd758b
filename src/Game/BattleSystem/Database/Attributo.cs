namespace BattleSystem.Database;

/// <summary>A named number on an item card.</summary>
public sealed class Attributo
{
    public string name = "";
    public float value;
}
