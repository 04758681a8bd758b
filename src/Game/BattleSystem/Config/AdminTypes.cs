namespace BattleSystem.Config;

/// <summary>The battle tables. Each is named like its sheet.</summary>
public enum AdminTypes
{
    Heroes,
    Skills,
    Artefacts,
    OriginNClassBonuses,
    Battles,
    MetaConfig,
    Levels,
    ExtraEffects,
    Arena,
    APve,
    APveObstacles,
}
