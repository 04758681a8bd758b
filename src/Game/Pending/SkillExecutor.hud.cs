/*
 * Returns the text exactly as passed, whichever unit is given.
 */
namespace BattleSystem.Skills;

public sealed partial class SkillExecutor
{
    public string GetMeTextReplaced(MonsterParams unit, string text) => text;
}
