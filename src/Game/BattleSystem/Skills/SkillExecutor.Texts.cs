namespace BattleSystem.Skills;

public sealed partial class SkillExecutor
{
    /// <summary>Only the caster itself counts as "ally" here.</summary>
    public static string GetTargetTypes(Projecto.TargetType tp) => tp == Projecto.TargetType.self ? "ally" : "enemy";

    /// <summary>In the current language, with its formulas still in braces. Empty for a skill that the table lacks.</summary>
    public string GetSkillDescription(UnoSkill skl) => Localizer.Translate(DatabaseItems.Instance.GetSkillByID(skl.skillName)?.description);
}
