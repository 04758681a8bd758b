namespace BattleSystem.Units;

/// <summary>Health and attack factors for the units of one legend character.</summary>
public sealed class UnoF
{
    public char who;
    public float hpKoef = 1;
    public float atkKoef = 1;
}
