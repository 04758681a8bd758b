/*
 * Carries out skills during turns: finds positions and targets, then applies damage and
 * projectiles. Positions come either from the unit itself or from its cell through GetPosFixed,
 * and these differ while a unit stands away from its anchor.
 */
namespace BattleSystem.Skills;

public sealed partial class SkillExecutor
{
    public Vector3 GetPosition(MonsterParams who) => who.Owner.Position;
    /// <summary>
    /// Fractions are cut off before the lookup: (1.9, 0.5) means cell (1,0).
    /// </summary>
    public Vector3 GetPosition(float x, float y) => GetPosFixed((int)x, (int)y);
    /// <summary>
    /// Returns the owner itself, not a copy, so moving the result moves the unit.
    /// </summary>
    public SceneObject GetTransform(MonsterParams mon) => mon.Owner;
    /// <summary>
    /// Returns nothing, so any new order can only reach the caller through the list it passed.
    /// </summary>
    public void SortTargets(MonsterParams owner, List<MonsterParams> targets, Projecto.SortType sort) { }
    public List<MonsterParams> GetMeTriggerTargets(MonsterParams owner, TriggerCond find) => [];
    public void ApplyParams(MonsterParams who, Projecto payload, bool isBasic, float mult, int targetCount) { }
    public void ApplyDamage(MonsterParams who, Projecto up, bool predictDeadOnly, bool noGuard) { }
    /// <summary>
    /// Takes the projectile component and a skill that may be null; the other overload works from a
    /// Projecto alone.
    /// </summary>
    public void ApplyProjectile(UnoProjectile up1, List<MonsterParams> targets, UnoSkill? usk) { }
    public void ApplyProjectile(Projecto up, List<MonsterParams> targets) { }
    public void CreateEndEffectEach(UnoProjectile up, Vector3 pos) { }
    /// <summary>
    /// May return null, so check the result before passing it to ApplyProjectile, which requires
    /// one.
    /// </summary>
    public Projecto? CreateProjecto(MonsterParams who, UnoSkill skl) => null;
}
