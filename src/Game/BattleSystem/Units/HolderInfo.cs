namespace BattleSystem.Units;

/// <summary>On an object that a skill leaves on the field: the cell from which it was cast.</summary>
public sealed class HolderInfo : Component
{
    public Vector2 actPos;
}
