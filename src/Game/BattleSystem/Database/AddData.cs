namespace BattleSystem.Database;

/// <summary>Further entries for the <see cref="DatabaseItems"/> on this object or above it.</summary>
public sealed class AddData : Component
{
    public List<Skillo> allSkills = [];
    public List<BuffSelect> buffSelects = [];
    public List<ElTasko> allDaily = [];
    public List<ElTasko> allWeekly = [];
}
