using BattleSystem.Stats;
using static BattleSystem.Units.Projecto;

namespace BattleSystem.Skills;

public sealed partial class SkillExecutor
{
    /// <summary>The sides among the tags, one bit each.</summary>
    public static int CalcTags(List<string> allyTags) => allyTags.Aggregate(0, (mask, tag) => mask | tag switch
    {
        Sides.Player => 1,
        Sides.Enemy => 2,
        Sides.Neutral => 4,
        "neutral1" => 8,
        "neutral2" => 16,
        _ => 32,
    });

    /// <summary>Whether the unit is on one of the sides of a mask.</summary>
    public static bool Contains(MonsterParams one, int two)
    {
        if (!one.isCalcTags)
            one.CalcTags();
        return (one.calcTags & two) != 0;
    }

    /// <summary>Whether any of the first tags is among the second.</summary>
    public static bool Contains(List<string> one, List<string> two) => one.Exists(two.Contains);

    /// <summary>The units, or the cells, that a target kind stands for; units come nearest first.</summary>
    /// <param name="owner">The caster.</param>
    /// <param name="fromPosition">Where the range is measured from.</param>
    /// <param name="range">Unlimited when negative.</param>
    /// <param name="allyTags">Who counts as an ally.</param>
    /// <param name="enemyTags">Who counts as an enemy.</param>
    /// <param name="find">The target kind.</param>
    /// <param name="overTargets">The candidates, instead of everybody in the caster's world. It loses its destroyed entries.</param>
    /// <param name="label">For the label kinds, separated by commas.</param>
    /// <param name="excTargets">Passed over by <c>first_enemy</c> and <c>marks_asc</c>.</param>
    /// <param name="scndType">The kind of a second selection: one that seeks a place needs units that can be reached.</param>
    /// <param name="includePresumeDeads">Units that a hit on its way will kill count too.</param>
    /// <param name="maxTrg">The most to answer with, if above 0.</param>
    public List<MonsterParams> GetTargets(
        MonsterParams owner, Vector3 fromPosition, float range, List<string> allyTags, List<string> enemyTags, TargetType find,
        List<MonsterParams>? overTargets = null, string label = "", List<MonsterParams>? excTargets = null,
        TargetType scndType = TargetType.all, bool includePresumeDeads = false, int maxTrg = -1)
    {
        if (find.SeeksPlace && overTargets is null)
            return GetPlaces(owner, find, null, owner);
        if (SearchOfItsOwn(owner, find, excTargets, maxTrg) is { } answer)
            return answer;

        var distanceOf = DistancesTo(fromPosition);
        if (find == TargetType.self)
            return owner.Exists() && IsInRange(owner) ? [owner] : [];

        var candidates = Candidates(owner, overTargets);
        var living = candidates.Where(unit => unit.Exists() && IsLiving(unit) && (includePresumeDeads || !unit.presumablyDead));
        if (find.SeeksPlace && FirstPlaces(living, find, owner) is { } places)
            return places;

        var inReach = living.Where(unit => IsInRange(unit) && (!scndType.SeeksPlace || CanBeReached(unit)));
        var rules = new TargetRules(owner, [.. inReach], CalcTags(allyTags), CalcTags(enemyTags), distanceOf);
        candidates.RemoveAll(unit => !unit.Exists());
        var nearestFirst = rules.Select(find, label, excTargets).OrderBy(unit => Vector3.Distance(unit.Owner.Position, fromPosition));
        return [.. maxTrg > 0 ? nearestFirst.Take(maxTrg) : nearestFirst];

        bool IsInRange(MonsterParams unit) => range < 0 || distanceOf(unit) <= range;
        bool CanBeReached(MonsterParams unit) => distanceOf(unit) <= 1 || FreeNeighbours(unit, null).Any();
    }

    /// <summary>The health that counts here is that of the stat block, which damage does not lower.</summary>
    public void SortTargets(MonsterParams owner, List<MonsterParams> targets, SortType sort)
    {
        if (sort == SortType.none)
            return;

        targets.Sort((a, b) => KeyOf(a).CompareTo(KeyOf(b)));
        if (sort is SortType.high_hp or SortType.high_atk or SortType.further)
            targets.Reverse();

        float KeyOf(MonsterParams unit) => sort switch
        {
            SortType.low_hp or SortType.high_hp => unit.currentPars.health,
            SortType.low_atk or SortType.high_atk => unit.attack,
            _ => GetDistance(unit.Owner, owner.Owner),
        };
    }

    /// <summary>The units that a trigger sees.</summary>
    public List<MonsterParams> GetMeTriggerTargets(MonsterParams owner, TriggerCond find)
    {
        var kind = find.find switch
        {
            TriggerTypo.anyone_but_me_by_dist => TargetType.all_not_me,
            TriggerTypo.noone_left_by_label => TargetType.all_has_label,
            _ => TargetType.all_has_tag,
        };
        var range = find.valInt == 0 ? setIfzero : find.valInt * scaleMore;
        return GetTargets(
            owner, owner.Owner.Position, range, owner.allyTags, owner.enemyTags, kind, label: find.valStr, includePresumeDeads: true);
    }

    public bool CheckInRange(MonsterParams who, UnoSkill skl, Vector3 pos) =>
        GetDistance(who.Owner, pos) <= DatabaseItems.Instance.GetSkillFull(skl)?.range;

    public static List<MonsterParams> GetAllyMostDamageRound(MonsterParams owner) =>
    [
        .. Registry.Units.Where(unit => unit != owner && unit.allyTags.Contains(owner.tags[0]))
            .OrderByDescending(ModelStatistics.instance.GetDealt).Take(1),
    ];

    /// <summary>The farthest enemy beside which the caster can stand; one that it has marked only if there is no other.</summary>
    public List<MonsterParams> GetFarthestUnmarked(MonsterParams owner) =>
    [
        .. EnemiesOf(owner).Where(unit => FreeNeighbours(unit, owner).Any())
            .OrderBy(unit => MarkTime(unit, owner) is not null).ThenByDescending(unit => GetDistance(owner.Cell, unit.Cell)).Take(1),
    ];

    public static List<MonsterParams> GetLatestMarked(MonsterParams owner) =>
        [.. EnemiesOf(owner).Where(unit => MarkTime(unit, owner) > -1).OrderByDescending(unit => MarkTime(unit, owner)).Take(1)];

    /// <summary>Everybody that the caster has marked, the oldest mark first.</summary>
    public static List<MonsterParams> GetMarksAscended(MonsterParams owner, List<MonsterParams>? excTargets) =>
    [
        .. Registry.Units.Except(excTargets ?? []).Where(unit => MarkTime(unit, owner) is not null).OrderBy(unit => MarkTime(unit, owner)),
    ];

    private static IEnumerable<MonsterParams> EnemiesOf(MonsterParams owner) =>
        Registry.Units.Where(unit => owner.enemyTags.Contains(unit.tags[0]));

    private static float? MarkTime(MonsterParams unit, MonsterParams marker) => unit.markeds.Find(mark => mark.who == marker.Owner)?.tm;

    private static List<MonsterParams> Candidates(MonsterParams owner, List<MonsterParams>? given) =>
        given ?? WorldoSettings.instance.worlds.GetValueOrDefault(owner.unitWorld) ?? [];

    /// <summary>The places beside the first of the units that has any. The caster's own cell counts as free.</summary>
    private List<MonsterParams>? FirstPlaces(IEnumerable<MonsterParams> units, TargetType find, MonsterParams caster) =>
        units.Select(unit => GetPlaces(unit, find, caster, caster)).FirstOrDefault(cells => cells.Count > 0);

    /// <summary>The health of a corpse may have been raised by a heal that was already on its way.</summary>
    private static bool IsLiving(MonsterParams unit) => unit is { health: >= 1, L_dead: false, dontTrack: false };

    /// <summary>The kinds that know neither range nor candidates; null for all others.</summary>
    private List<MonsterParams>? SearchOfItsOwn(MonsterParams owner, TargetType find, List<MonsterParams>? except, int most) => find switch
    {
        TargetType.enemies_crowded_free => GetCrowdedEnemyFree(owner),
        TargetType.ally_most_damage_round => GetAllyMostDamageRound(owner),
        TargetType.farthest_unmarked => GetFarthestUnmarked(owner),
        TargetType.marks_asc => GetMarksAscended(owner, except),
        TargetType.latest_marked => GetLatestMarked(owner),
        TargetType.all_free_fields => GetAllFree(owner, most),
        _ => null,
    };
}
