namespace BattleSystem.Units;

/// <summary>The tokens that one attacker has left on a unit.</summary>
public sealed class UnoTokens
{
    public MonsterParams? owner;
    public int tokens;
}
