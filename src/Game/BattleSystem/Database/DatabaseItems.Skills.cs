using Newtonsoft.Json;

namespace BattleSystem.Database;

public sealed partial class DatabaseItems
{
    public List<Skillo> allSkills = [];
    public Dictionary<(string name, int level), Skillo> elSkills = [];

    private const int RarityCount = 10;

    /// <summary>Each skill's reach before any range multiplier.</summary>
    private readonly Dictionary<Skillo, (float range, float findRange)> unscaledRanges = [];

    /// <summary>"{mon_lvl}" in the name stands for the level of <paramref name="who"/>, or for nothing below level 2.</summary>
    public Skillo? FindMe(string sklName, int lvl, MonsterParams? who = null) =>
        elSkills.GetValueOrDefault((sklName.Replace("{mon_lvl}", LevelSuffix(who?.level ?? 1)), lvl));

    public Skillo? GetSkillFull(UnoSkill cc) => elSkills.GetValueOrDefault((cc.skillName, cc.skillLevel));

    /// <summary>The first record of that name, whatever its level.</summary>
    public Skillo? GetCurrentSkillFull(string sklName) => allSkills.Find(skill => skill.skillName == sklName);

    /// <summary>How many of the perks there are of each rarity.</summary>
    public int[] GetPerksByRar(IEnumerable<string> perks)
    {
        var counts = new int[RarityCount];
        foreach (var perk in perks)
        {
            if ((int?)GetCurrentSkillFull(perk)?.skillRarity is >= 0 and < RarityCount and int rarity)
                counts[rarity]++;
        }
        return counts;
    }

    /// <summary>Scales the reach of every skill from what the table gave it, so a multiplier replaces the one before.</summary>
    public void ApplyRangeMultiply(float rangeMult)
    {
        var widens = rangeMult > 1;
        if (widens)
            (SkillExecutor.scaleMore, SkillExecutor.setIfzero) = (rangeMult, 1);

        foreach (var skill in allSkills)
        {
            unscaledRanges.TryAdd(skill, (skill.range, skill.projectile.findRange));
            var (range, findRange) = unscaledRanges[skill];
            if (widens && range == 0 && skill.targetType != Projecto.TargetType.self)
                (range, findRange) = (1, 1);
            (skill.range, skill.projectile.findRange) = (range * rangeMult, findRange * rangeMult);
        }
    }

    public void OnSkillsParsed(List<FormatSkill> rows)
    {
        savedSkills = rows;
        allSkills.Clear();
        elSkills.Clear();
        unscaledRanges.Clear();
        rows.For((index, row) =>
        {
            if (row.skillJson != "" && AddSkill(row) is { } problem)
                SkipRow(AdminTypes.Skills, index, row.skillName, problem);
        });
    }

    /// <summary>Adds the row's skill, or says why it cannot.</summary>
    private string? AddSkill(FormatSkill row)
    {
        Skillo? skill;
        try
        {
            skill = row.ReadSkill();
        }
        catch (Exception exception) when (exception is JsonException or OverflowException)
        {
            return exception.Message;
        }

        if (skill == null)
            return "its JSON holds no skill";
        if (!Index(skill))
            return $"an earlier row already has the skill \"{skill.skillName}\" at level {skill.skillLevel}";

        Complete(skill, row);
        allSkills.Add(skill);
        return null;
    }

    private static void Complete(Skillo skill, FormatSkill row)
    {
        skill.projectile.orgiDuration = skill.projectile.duration;
        skill.skillIcon = ResourceHolder.instance.OrNull()?.GetSkillAva(row.skillName);
        skill.skillRarity = (Itemo.RarityType)row.tier;
        skill.description = row.description;

        // Artefacts, perks and bonuses stack freely and land at once.
        if (row.skillName.Contains("art_") || row.skillName.Contains("perk_") || row.skillName.Contains("bonus_"))
            (skill.maxStack, skill.manyInst, skill.projSpd) = (1000, true, 10000);
    }

    private bool Index(Skillo skill) => elSkills.TryAdd((skill.skillName, skill.skillLevel), skill);
}
