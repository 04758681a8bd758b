/*
 * Decides whom units follow and what a unit leaves behind. The retargeting methods take their
 * units from FoesOf and write followedTarget, which GetMeAsTargetCount reads back. DropLootMonster
 * stands apart: it matches a unit's name against lootTable.
 */
namespace BattleSystem.Simulation;

public sealed partial class SimulationGameModel
{
    public List<OneLoot> lootTable = [];

    private const float WholeField = 100;

    /// <summary>Makes the foes that follow <paramref name="who"/>, or nobody, follow somebody else if they can.</summary>
    public void RetargetAllEnemies(MonsterParams who, MonsterParams? except = null)
    {
        foreach (var foe in FoesOf(who, except).Where(foe => foe.followedTarget == who || !foe.followedTarget.Exists()))
        {
            var candidates = SkillExecutor.instance.GetTargets(
                foe, foe.Owner.Position, WholeField, foe.allyTags, foe.enemyTags, Projecto.TargetType.enemies, null, "", null,
                Projecto.TargetType.all, true, -1);
            // Takes the first candidate other than the given unit. With none, the foe keeps the
            // target it had, which may still be that unit or null.
            foe.followedTarget = candidates.Find(candidate => candidate != who) ?? foe.followedTarget;
        }
    }

    /// <summary>Makes the foes within range follow <paramref name="who"/>.</summary>
    public void RetargetCloseEnemies(MonsterParams who, MonsterParams? except, int range)
    {
        foreach (var foe in FoesOf(who, except).Where(foe => SkillExecutor.instance.GetDistance(foe.Owner, who.Owner) <= range))
            foe.followedTarget = who;
    }

    /// <summary>How many units follow this one.</summary>
    public int GetMeAsTargetCount(SceneObject who) => Units.Count(unit => unit.followedTarget?.Owner == who);

    public void DropLootMonster(SceneObject who)
    {
        var name = who.Name.ToLowerInvariant();
        var isEnemy = who.Require<MonsterParams>().tags.Contains(Sides.Enemy);
        // The first row whose text occurs in the lowercased name wins, so rows must be lowercase
        // and specific ones must come first: "Orc_Boss" takes "orc" if that stands before "boss".
        // The "any_enemy" row is only a fallback for enemies.
        if ((lootTable.Find(row => name.Contains(row.what)) ?? lootTable.Find(row => isEnemy && row.what == "any_enemy")) is { } loot)
            UtilsControl.Instance.DroppyLoot(who, loot.lootSet, items => MainStates.instance.inventory.AddItems(items, doSave: true));
    }

    /// <summary>
    /// Hostility is judged by the first tag alone, so the unit must have at least one tag.
    /// </summary>
    private static IEnumerable<MonsterParams> FoesOf(MonsterParams who, MonsterParams? except) =>
        Units.Where(unit => unit != except && unit.enemyTags.Contains(who.tags[0]));
}
