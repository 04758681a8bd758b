namespace BattleSystem.Units;

/// <summary>How many buffs raise or lower health, defence and attack. One buff may count several times.</summary>
public sealed class ReduktBuffs
{
    public int buff_hp;
    public int buff_def;
    public int buff_atk;
    public int debuff_hp;
    public int debuff_def;
    public int debuff_atk;

    public void Count(FullPars change)
    {
        buff_hp += change.RaisesHealth ? 1 : 0;
        buff_def += change.RaisesDefence ? 1 : 0;
        buff_atk += change.RaisesAttack ? 1 : 0;
        debuff_hp += change.LowersHealth ? 1 : 0;
        debuff_def += change.LowersDefence ? 1 : 0;
        debuff_atk += change.LowersAttack ? 1 : 0;
    }

    public bool IsNegative() => debuff_atk > 0 || debuff_def > 0 || debuff_hp > 0;

    public bool IsPositive() => buff_atk > 0 || buff_def > 0 || buff_hp > 0;

    /// <summary>The name of the one picture that stands for these counts.</summary>
    public string GetPic() => this switch
    {
        { buff_def: > 0 } => "buff_def",
        { buff_hp: > 0 } => "buff_hp",
        { debuff_atk: > 0 } => "debuff_atk",
        { debuff_hp: > 0 } => "debuff_hp",
        { debuff_def: > 0 } => "debuff_def",
        _ => "buff_atk",
    };
}
