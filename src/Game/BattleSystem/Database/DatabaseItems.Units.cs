/*
 * Turns hero rows into switched-off unit templates and makes display units by copying them.
 * OnHeroesParsed must have filled allMonsters before a unit can be requested; until then the
 * lookup logs an error and returns null. A request with artefacts starts from a plain copy,
 * applies the skills, then the combination rules, and keeps the result in allReqs.
 */
namespace BattleSystem.Database;

public sealed partial class DatabaseItems
{
    /// <summary>The unit templates, by <see cref="TemplateKey"/>. They are only ever copied.</summary>
    public Dictionary<string, MonsterParams> allMonsters = [];

    /// <summary>The units that <see cref="GetDummyMonsterByNameNArts"/> has made.</summary>
    public Dictionary<string, MonsterParams> allReqs = [];

    /// <summary>
    /// The heroes sheet has no critical hit columns, so every template starts with these two
    /// values.
    /// </summary>
    private const float BaseCritRate = 0.25f;
    private const float BaseCritDamage = 0.4f;
    private const int FirstOtherSlot = 2;

    /// <summary>"knight" for the Knight of level 1, "knight3" for that of level 3.</summary>
    public static string TemplateKey(string id, int level) => id.ToLowerInvariant() + LevelSuffix(level);

    public void OnHeroesParsed(List<FormatHero> rows)
    {
        savedHeroes = rows;
        rows.For((index, row) =>
        {
            // Case is ignored and levels up to 1 share a key, so "Knight" at level 1 and "knight"
            // at level 0 collide. The first row wins, though savedHeroes still holds both.
            var key = TemplateKey(row.monsterName, row.level);
            if (allMonsters.ContainsKey(key))
                SkipRow(AdminTypes.Heroes, index, row.monsterName, $"an earlier row already has this unit at level {row.level}");
            else
                allMonsters[key] = BuildTemplate(row);
        });
    }

    /// <summary>A new unit for display, which takes no part in any battle.</summary>
    public MonsterParams? GetDummyMonsterByName(string nm, int lvl = 1)
    {
        Log.Info($"DUMMY {nm.ToUpperInvariant()}");
        if (!allMonsters.TryGetValue(TemplateKey(nm, lvl), out var template))
        {
            Log.Error($"There is no unit \"{nm}\" of level {lvl}");
            return null;
        }

        // Each call adds another object under the owner; nothing is reused here.
        var unit = new MonsterParams();
        unit.OverwriteFrom(template);
        unit.dontTrack = true;
        Owner.Add(new SceneObject(nm.ToUpperInvariant() + LevelSuffix(lvl)) { unit });
        unit.StartUp();
        return unit;
    }

    /// <summary>A unit for display that wears the skills of its artefacts. The same request gives the same unit.</summary>
    public MonsterParams? GetDummyMonsterByNameNArts(string nm, int lvl, IReadOnlyList<string> artefacts)
    {
        // The entries are skill names, and their order counts: "knight3a#b#" and "knight3b#a#" are
        // two units. Callers with equal requests share one instance, so a change made by one is
        // seen by the others.
        var key = TemplateKey(nm, lvl) + string.Concat(artefacts.Select(artefact => artefact + "#"));
        if (allReqs.TryGetValue(key, out var known))
            return known;
        if (GetDummyMonsterByName(nm, lvl) is not { } unit)
            return null;

        foreach (var skill in artefacts)
            ApplyToSelf(unit, skill);
        // Must follow the loop, since the rules look at the buffs those skills have left on the
        // unit.
        ApplyCombinations(unit);
        return allReqs[key] = unit;
    }

    private static string LevelSuffix(int level) => level > 1 ? $"{level}" : "";

    private static void ApplyCombinations(MonsterParams unit)
    {
        foreach (var rule in ConfigLoader.Instance.extraEffects)
        {
            // Every prefix needs at least one buff. A rule without conditions passes for any unit,
            // as TrueForAll is true for an empty list.
            if (!rule.artConditions.TrueForAll(prefix => unit.GetBuffsWithPref(prefix, all: false).Count > 0))
                continue;

            Log.Info($"extra {rule.endEffect}");
            ApplyToSelf(unit, rule.endEffect);
        }
    }

    private static void ApplyToSelf(MonsterParams unit, string skillName) => SkillExecutor.instance.FastApplySelf(unit, Slot(skillName, 0));

    private MonsterParams BuildTemplate(FormatHero row)
    {
        var unit = new MonsterParams
        {
            dontTrack = true,
            monName = row.monsterName,
            labels = [.. row.classes, .. row.origins],
            iniPars = BaseStats(row),
            upgradePars = { copyNum = row.rarity },
            skills = Slots(row),
            role = row.role,
            formation = row.formation,
        };

        // Switched off, it never starts; but its copies are asked for their level and health before they do.
        Owner.Add(new SceneObject(row.monsterName + LevelSuffix(row.level)) { unit }.Off());
        unit.RecalcParams();
        return unit;
    }

    /// <summary>
    /// The sheet's ATTACK and ARMOR become the p_ values, POWER and MAGICRES the m_ values.
    /// </summary>
    private static FullPars BaseStats(FormatHero row) => new()
    {
        health = row.health,
        max_health = row.maxHealth,
        m_def = row.magicResist,
        p_def = row.armor,
        p_atk = row.attack,
        atk_spd = row.attackSpeed,
        level = row.level,
        mana = row.mana,
        max_mana = row.maxMana,
        m_atk = row.power,
        crit_rate_prc = BaseCritRate,
        crit_dmg_prc = BaseCritDamage,
    };

    private static List<UnoSkill> Slots(FormatHero row)
    {
        List<UnoSkill> slots = [Slot(row.skillBasic, 0)];
        // Without an ultimate, index 1 stays unused and the other skills still start at 2, so a
        // slot's index can differ from its place in the list.
        if (row.skillUltimate != Cell.NoValue)
            slots.Add(Slot(row.skillUltimate, 1, isUlt: true));
        // Filtering comes before numbering, so a missing name leaves no gap: of three names with
        // the second missing, the rest get 2 and 3.
        slots.AddRange(row.skillOthers.Where(name => name != Cell.NoValue).Select((name, place) => Slot(name, FirstOtherSlot + place)));
        return slots;
    }

    private static UnoSkill Slot(string skillName, int index, bool isUlt = false) =>
        new() { skillName = skillName, skillLevel = 1, index = index, isUlt = isUlt };
}
