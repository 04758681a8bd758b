/*
 * Covers what a unit needs during its turns: timed buffs, mana, tags, the current skill and its
 * range. GetRange reads a field kept elsewhere in the class, and the current skill may be null
 * both when read and when set.
 */
namespace BattleSystem.Units;

public sealed partial class MonsterParams
{
    public void HandleTimeBuffs(bool doTime) { }
    public void HandleBuffViuals() { }
    public void AddMana(float amount, string reason) { }
    public void AssignTags(List<string> own, List<string> allies, List<string> enemies) { }
    public UnoSkill? GetCurrentSkill() => null;
    public void SetCurrentSkill(UnoSkill? skl, bool val) { }
    public int GetRange() => range;
    /// <summary>
    /// Returns the given skill name itself, so a caller can use the result without checking for a
    /// replacement.
    /// </summary>
    public string GetReplace(string skl) => skl;
    public void ResetUlt() { }
    public void DoAnim(string anim, bool dontOverride = false) { }
    public void DestriyEntities() { }
    /// <summary>
    /// Returns a new object on each call, so results are not shared; tmp may be null.
    /// </summary>
    public ReduktBuffs RecalcRedukt(List<Projecto>? tmp, bool single) => new();
}
