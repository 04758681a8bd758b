/*
 * Turns an upgrade record into a unit's strength and artefact skills. ApplyUpgradeParams takes the
 * record it is given or looks one up in the current level, and without either leaves the unit
 * alone. The game mode then decides whether stars scale the unit or a template of the exact level
 * replaces its stats. The artefact skills follow in both cases, each with CastCombinations as its
 * callback.
 */
namespace BattleSystem.Battlefield;

public sealed partial class DungeonLegend
{
    private const float UpgradeSkillDelay = 0.1f;

    /// <summary>Gives a unit its level and, a moment later, its artefacts: those of the record, or what the level holds for it.</summary>
    public void ApplyUpgradeParams(SceneObject mons, char ff, EnemyUpgrades? exactUpgrade = null)
    {
        var unit = mons.Require<MonsterParams>();
        if ((exactUpgrade ?? UpgradeInLevel(unit, ff)) is not { } upgrade)
            return;

        if (!Model.GetGameMode().usePreciseLevelMonsters)
        {
            FullPars.CreateUpgradeByStarsCount(upgrade.stars, unit);
            (unit.upgradePars.copyNum, unit.upgradePars.level) = (upgrade.copyNum, upgrade.level);
        }
        else if (upgrade.level > 1)
        {
            TakeLevelStats(unit, upgrade.level);
        }

        foreach (var skill in upgrade.applySkill)
            SkillExecutor.instance.ExecuteSkillDelayed(unit, skill, UpgradeSkillDelay, () => CastCombinations(unit));
    }

    private static EnemyUpgrades? UpgradeOf(Levelo level, char? code) =>
        code is { } key ? level.enemyUpgrades.Find(upgrade => upgrade.nm.StartsWith(key)) : null;

    /// <summary>
    /// With an encoded map the letter is ignored and the unit's cell picks the code, so actPos must
    /// be set beforehand.
    /// </summary>
    private static EnemyUpgrades? UpgradeInLevel(MonsterParams unit, char letter) => Model.curLevel is { } level
        ? UpgradeOf(level, level.useEncoded ? CharMap.At(level.monstersEncoded, new Int2((int)unit.actPos.X, (int)unit.actPos.Y)) : letter)
        : null;

    private static void TakeLevelStats(MonsterParams unit, int level)
    {
        if (!DatabaseItems.Instance.allMonsters.TryGetValue(DatabaseItems.TemplateKey(unit.monName, level), out var template))
        {
            Log.Warning($"There is no unit \"{unit.monName}\" of level {level}; it stays as it is.");
            return;
        }

        // Side and cell belong to the placed unit, so they outlive the overwrite; dontTrack and
        // the tags must be back before the lines below use them.
        var kept = (unit.dontTrack, unit.tags, unit.allyTags, unit.enemyTags, unit.actPos);
        unit.OverwriteFrom(template);
        (unit.dontTrack, unit.tags, unit.allyTags, unit.enemyTags, unit.actPos) = kept;
        if (!unit.dontTrack)
            unit.agroRange = SeesEverything;
        unit.CalcTags();
    }

    /// <summary>Some artefacts have an extra effect when they are worn together.</summary>
    private static void CastCombinations(MonsterParams unit)
    {
        foreach (var rule in ConfigLoader.Instance.extraEffects)
        {
            // The unit may be gone by the time this runs. A rule without conditions matches any
            // unit.
            if (unit.Exists() && rule.artConditions.TrueForAll(prefix => unit.GetBuffsWithPref(prefix).Count > 0))
                SkillExecutor.instance.ExecuteSkillDelayed(unit, UnoSkill.Named(rule.endEffect), 0, null);
        }
    }
}
