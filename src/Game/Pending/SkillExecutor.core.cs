/*
 * Applies a skill to a unit; the duration and the additional text can be left out.
 */
namespace BattleSystem.Skills;

public sealed partial class SkillExecutor
{
    public void FastApplySelf(MonsterParams who, UnoSkill skl, float overrideDuration = -1, string additional = "")
    {
    }
}
