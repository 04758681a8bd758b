/*
 * Movement settings are public fields, and DoDeath has no effect, even when forced.
 */
namespace BattleSystem.Units;

public sealed partial class CombatIdler : Component
{
    public bool onlyCastNoMove;
    public char pathVal = 'z';
    public void DoDeath(bool force = false) { }
}
