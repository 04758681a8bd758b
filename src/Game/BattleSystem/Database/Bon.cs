namespace BattleSystem.Database;

/// <summary>A name and a count: a cost, a reward or a counter.</summary>
public sealed class Bon(string key, int value)
{
    public string Key = key;
    public int Value = value;

    public Bon() : this("", 0)
    {
    }
}
