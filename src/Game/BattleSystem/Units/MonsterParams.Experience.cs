namespace BattleSystem.Units;

public sealed partial class MonsterParams
{
    /// <summary>Gains one level step at most, however large the amount.</summary>
    public void ReceiveExp(int amount)
    {
        exp += amount;
        if (exp < maxExp)
            return;

        upgradePars.level++;
        exp -= maxExp;
        maxExp *= 2;
    }

    public void ReceiveVIP(int amount) => vip += amount;
}
