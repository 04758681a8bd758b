namespace BattleSystem.Database;

/// <summary>A buff with the visual tag <see cref="what"/> removes the buffs that carry the first tag of <see cref="cancels"/>.</summary>
public sealed class TagCancelTag
{
    public string name = "";
    public string what = "";
    public List<string> cancels = [];
}
