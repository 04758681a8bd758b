/*
 * Copies one unit's public fields onto another by reflection, passing each value through Unshared
 * so that later changes to a stat block, slot or list stay with one unit.
 */
using System.Reflection;

namespace BattleSystem.Units;

public sealed partial class MonsterParams
{
    /// <summary>
    /// Private fields are not asked for, so they stay behind. Without its exclusion, reduktBuffs
    /// would end up as one object in both units.
    /// </summary>
    private static readonly FieldInfo[] StoredFields = Array.FindAll(
        typeof(MonsterParams).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly),
        field => !field.IsDefined(typeof(NotCopiedAttribute)) && field.Name != nameof(reduktBuffs));

    /// <summary>Takes on a template's data, with stat blocks, slots and lists of its own. The unit keeps its buffs and marks.</summary>
    public void OverwriteFrom(MonsterParams template)
    {
        foreach (var field in StoredFields)
            field.SetValue(this, Unshared(field.GetValue(template)));
    }

    /// <summary>
    /// Null and unlisted types pass through as they are, so a new mutable field type needs a case
    /// here. Scene objects and trigger conditions are still shared inside their new lists.
    /// </summary>
    private static object? Unshared(object? value) => value switch
    {
        FullPars block => block.Clone(),
        UnoSkill slot => slot.Clone(),
        List<string> texts => texts.ToList(),
        List<SceneObject> objects => objects.ToList(),
        List<TriggerCond> conditions => conditions.ToList(),
        List<UnoSkill> slots => slots.ConvertAll(slot => slot.Clone()),
        List<UnoTokens> piles => piles.ConvertAll(pile => new UnoTokens { owner = pile.owner, tokens = pile.tokens }),
        _ => value,
    };
}
