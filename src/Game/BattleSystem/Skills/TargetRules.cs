/*
 * Picks units from a given list according to a target kind. Select narrows the list to a side by
 * the ally or enemy mask, then applies a rule that keeps one unit or several. Apart from the
 * random draws, the filtered results are lazy and read health, attack and distance only when the
 * caller enumerates them, while the kind all hands out the list itself. A kind without a case
 * gives an empty sequence, so a caller must expect no targets. The excluded units matter to
 * first_enemy alone.
 */
using static BattleSystem.Units.Projecto;

namespace BattleSystem.Skills;

/// <summary>Whom each target kind takes from the living units in range. Among equals, a pick is the one that comes first.</summary>
internal sealed class TargetRules(
    MonsterParams caster, List<MonsterParams> units, int allyMask, int enemyMask, Func<MonsterParams, float> distanceOf)
{
    /// <summary>
    /// Nothing here takes out the caster, so a kind that must leave it out adds IsOther.
    /// </summary>
    private IEnumerable<MonsterParams> Allies => units.Where(unit => SkillExecutor.Contains(unit, allyMask));

    private IEnumerable<MonsterParams> Enemies => units.Where(unit => SkillExecutor.Contains(unit, enemyMask));

    /// <summary>The kinds that only say what a payload does, such as <c>summon</c>, find nobody.</summary>
    public IEnumerable<MonsterParams> Select(TargetType kind, string labels, List<MonsterParams>? excluded) => kind switch
    {
        TargetType.all => units,
        TargetType.allies => Allies,
        TargetType.enemies => Enemies,
        TargetType.all_not_me => units.Where(IsOther),
        TargetType.first_ally => Nearest(Allies),
        TargetType.first_ally_not_me => Allies.Where(IsOther).OrderBy(distanceOf).Take(1),
        TargetType.first_enemy => Nearest(Enemies.Except(excluded ?? [])),
        TargetType.powerful_ally => Strongest(Allies),
        TargetType.powerful_enemy => Strongest(Enemies),
        TargetType.weak_ally => Weakest(Allies),
        TargetType.weak_enemy => Weakest(Enemies),
        TargetType.weak_ally_not_full => Weakest(Allies.Where(unit => unit.maxHealth != 0 && unit.health / unit.maxHealth <= 0)),
        TargetType.lowhp_ally => Allies.OrderBy(unit => unit.health).Take(1),
        TargetType.lowhp_enemy => Enemies.OrderBy(unit => unit.health).Take(1),
        TargetType.random_ally => Draw([.. Allies]),
        TargetType.random_enemy => Draw([.. Enemies]),
        TargetType.ally_has_label => Labelled(Allies, labels),
        TargetType.enemy_has_label => Labelled(Enemies, labels),
        TargetType.all_has_label => Labelled(units, labels),
        TargetType.alone_allies => Allies.Where(unit => SkillExecutor.GetNeighborsCount(unit, out _) == 0),
        TargetType.enemies_front or TargetType.enemies_cone_anydir => EnemiesFaced(1),
        TargetType.enemies_back => EnemiesFaced(-1),
        _ => [],
    };

    /// <summary>
    /// Units without attack never qualify, so a side of them gives nobody rather than its first
    /// unit.
    /// </summary>
    private static IEnumerable<MonsterParams> Strongest(IEnumerable<MonsterParams> side) =>
        side.Where(unit => unit.attack > 0).OrderByDescending(unit => unit.attack).Take(1);

    /// <summary>
    /// The bound of 2 drops units whose maximum is 0: their share comes out as infinity or NaN, and
    /// neither is below 2.
    /// </summary>
    private static IEnumerable<MonsterParams> Weakest(IEnumerable<MonsterParams> side) =>
        side.Where(unit => HealthShare(unit) < 2).OrderBy(HealthShare).Take(1);

    /// <summary>
    /// The cast comes before the division to keep the fraction: 30 of 40 gives 0.75, where whole
    /// numbers would give 0.
    /// </summary>
    private static float HealthShare(MonsterParams unit) => (float)unit.health / unit.maxHealth;

    /// <summary>Each unit tosses a coin against the pick so far, so the later ones are favoured.</summary>
    private static IEnumerable<MonsterParams> Draw(List<MonsterParams> side) =>
        side.Count == 0 ? [] : [side.Aggregate((pick, next) => SkillExecutor.RollUnseeded() > 0.5f ? next : pick)];

    /// <summary>
    /// One shared label is enough. The list is split at commas without trimming, so a space after a
    /// comma becomes part of the next label.
    /// </summary>
    private static IEnumerable<MonsterParams> Labelled(IEnumerable<MonsterParams> side, string labels) =>
        side.Where(unit => unit.labels.Intersect(labels.Split(',')).Any());

    /// <summary>
    /// Compares ids, not references, so any unit with the caster's curId counts as the caster.
    /// </summary>
    private bool IsOther(MonsterParams unit) => unit.curId != caster.curId;

    /// <summary>
    /// At equal distance the higher order wins; only then does the place in the list decide.
    /// </summary>
    private IEnumerable<MonsterParams> Nearest(IEnumerable<MonsterParams> side) =>
        side.OrderBy(distanceOf).ThenByDescending(unit => unit.order).Take(1);

    /// <summary>
    /// Passes 1 for the side that the caster faces and -1 for the side behind it.
    /// </summary>
    private IEnumerable<MonsterParams> EnemiesFaced(float direction) =>
        Enemies.Where(unit => SkillExecutor.isFrontTile(caster, unit.Cell.X, unit.Cell.Y, direction));
}
