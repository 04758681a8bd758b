/*
 * Supplies the rule set that BattleScene falls back on when its caller passes none.
 */
namespace Templates.Battle;

/// <summary>The rules by which the game's battles are fought.</summary>
public static class BattleRules
{
    /// <summary>
    /// Each call makes a new object, so changing one battle's rules leaves others alone. Flags not
    /// set here keep GameMode's defaults, including mode_gridDistance and mode_useFakeHex, which
    /// BattleScene copies into its SkillExecutor. The two icon positions differ only in height, 1.6
    /// against 0.8.
    /// </summary>
    public static GameMode Hex() => new()
    {
        simmetrHex = true,
        useCustomAtkSpeedCalc = true,
        useUltAtFullMana = true,
        useEnergyOnlyHits = true,
        usePreciseLevelMonsters = true,
        followTarget = true,
        switchDragInBattle = true,
        showEnergy = true,
        deathFade = true,
        useFlashNotRedBlink = true,
        ultAnimationAsUlt = true,
        effectTimeDeath = 1.5f,
        buffIconPos = new Vector3(-0.5f, 1.6f, 0),
        buffIconPosObs = new Vector3(-0.5f, 0.8f, 0),
    };
}
