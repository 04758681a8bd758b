namespace BattleSystem.Units;

/// <summary>A mark on a unit: when on the battle clock it was placed, and by whom.</summary>
public sealed class Markeds
{
    public float tm;
    public SceneObject? who;
}
