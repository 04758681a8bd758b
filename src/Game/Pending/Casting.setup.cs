/*
 * The projectile list starts empty, and DestroyProjectiles leaves it untouched.
 * ExecuteSkillDelayed returns at once without invoking after.
 */
namespace BattleSystem.Skills;

public sealed partial class SkillExecutor
{
    public List<UnoProjectile> projArray = [];
    public void ExecuteSkillDelayed(MonsterParams who, UnoSkill skill, float delay, Action? after = null) { }
    public void DestroyProjectiles() { }
}

public partial class UnoProjectile
{
    /// <summary>
    /// True for every projectile, whatever its state.
    /// </summary>
    public bool IsLive => true;
}
