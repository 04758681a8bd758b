namespace BattleSystem.Simulation;

/// <summary>A rule set: the switches that decide how a battle is laid out, paced and shown.</summary>
public sealed class GameMode
{
    public string modeName = "ModeHex";

    /// <summary>The first rule set that has this on is the active one.</summary>
    public bool current = true;

    // The field
    public bool mode_gridDistance = true;
    public bool mode_useFakeHex = true;

    /// <summary>Odd columns are shifted instead of odd rows.</summary>
    public bool useVertHex;

    /// <summary>Empty maps close the last cell of their odd rows, so that the field mirrors itself.</summary>
    public bool simmetrHex;

    public float mode_rangeMult = 1;
    public bool enableZcor;

    // Placing heroes
    /// <summary>The last column, from 0, in which heroes may be placed.</summary>
    public int availbleBorderFieldToPlace = 2;

    public bool includeNearAllies;
    public bool canDrag = true;

    /// <summary>During the fight a press on a hero shows its details.</summary>
    public bool switchDragInBattle;

    /// <summary>During the fight a drag on a hero aims it.</summary>
    public bool alliesAngle;

    /// <summary>When above 0, divides the scale of units placed from cards.</summary>
    public float descaleCreate = -1;

    // Movement
    /// <summary>Melee attackers lunge at their target.</summary>
    public bool mode_naprig = true;

    public bool mode_usePolynav2D;
    public bool mode_useNavMesh2D;
    public bool stickToPath;
    public bool alliesNoMove;

    /// <summary>A unit goes on acting after a step.</summary>
    public bool contMove;

    public bool moveSpeedAsUnitsCount;

    // Turns
    public bool projExplodeEndsTurn = true;

    /// <summary>The clock and the mana of a round go by frame time instead of whole rounds.</summary>
    public bool useTmDeltatime;

    /// <summary>When above 0, the seconds that one turn is given.</summary>
    public float oneMoveTime = -1;

    public bool sortWalkersFirst;

    /// <summary>Attack speed buys actions, and cooldowns are ignored.</summary>
    public bool useCustomAtkSpeedCalc;

    public bool followTarget;

    // Mana
    public float energyPerMove = 5;

    /// <summary>Mana comes from <see cref="energyIhit"/> and <see cref="energyWasHit"/>, not from rounds.</summary>
    public bool useEnergyOnlyHits;

    public int energyIhit = 10;
    public int energyWasHit = 1;
    public bool useUltAtFullMana;

    /// <summary>Ultimates begin on cooldown. Otherwise every skill is ready at once.</summary>
    public bool resetUltsAtStart = true;

    // Units
    public bool enemiesOnlyBasic;
    public float enemyScaleKoef = 1;
    public bool disableArtefacts;

    /// <summary>A unit's level picks its row of the table, instead of adding random stars.</summary>
    public bool usePreciseLevelMonsters;

    // Presentation
    public bool showEnergy;
    public bool showUnitStatsField = true;
    public bool showAllyUnitsDmg = true;
    public bool ultAnimationAsUlt;
    public bool useUltFade;
    public bool deathFade;
    public bool useFlashNotRedBlink;

    /// <summary>When above 0, the seconds after which a skill's effect object is removed.</summary>
    public float effectTimeDeath = -1;

    public Vector3 buffIconPos;
    public Vector3 buffIconPosObs;
}
