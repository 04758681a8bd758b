using BattleSystem.Hud;

namespace BattleSystem.Simulation;

public sealed partial class SimulationGameModel
{
    public const float CameraSize = 5.4f;

    // The inputs of the last preparation, for a repeat or a replay
    public FormatBattles? savedBtl;
    public string? savedBtlName;
    public UnoTeam? savedTeam;
    public UnoTeam? savedEnemyTeam;
    public bool savedCards;
    public int savedPerksState;
    public bool savedEraseHeroField;
    public int savedBgOverride;
    public int savedAllowTeam;
    public string? savedOverObstcl;
    public int savedOverField = -1;

    /// <summary>The level of each kingdom bonus, by its index.</summary>
    public List<int> heroKingdom = [];

    /// <inheritdoc cref="heroKingdom"/>
    public List<int> enemyKingdom = [];

    private const string IntroBattle = "dungeon1_battle0";
    private const float IntroDelay = 0.5f;
    private const int KingdomSlots = 20;
    private const int ArenaKingdomSlots = 16;
    private const int TopKingdomLevel = 3;

    /// <summary>Builds a battle and leaves it waiting for the player to place heroes.</summary>
    /// <param name="battle">The row of the battle table.</param>
    /// <param name="heroTeam">The player's team.</param>
    /// <param name="useCards">The team becomes cards, and those of its heroes that are fielded are placed.</param>
    /// <param name="perksMerge">0 takes the team's perks, anything else those of the row.</param>
    /// <param name="eraseHeroField">Leaves out the row's own heroes.</param>
    /// <param name="overObstacles">The id of a layout to use instead of the row's.</param>
    /// <param name="enemyTeam">A team to use instead of the row's enemies.</param>
    /// <param name="allowedTeamCount">See <see cref="teamSize"/>.</param>
    /// <param name="bgOverride">A background's number, or -1 for the row's.</param>
    /// <param name="overField">Lets the fielded heroes stand as far as this column, beyond the rule set's border.</param>
    /// <param name="replay">The battle has been fought before and is only watched.</param>
    public void PrepareBattle(
        FormatBattles battle, UnoTeam heroTeam, bool useCards, int perksMerge = 0, bool eraseHeroField = false,
        string? overObstacles = null, UnoTeam? enemyTeam = null, int allowedTeamCount = -1, int bgOverride = -1, int overField = -1,
        bool replay = false)
    {
        inReplay = replay;
        BattleRestart(null);
        BeginPreparation(battle.battleName, useCards);
        teamSize = allowedTeamCount;
        (savedBtl, savedTeam, savedEnemyTeam, savedAllowTeam) = (battle, heroTeam, enemyTeam, allowedTeamCount);
        (savedEraseHeroField, savedPerksState, savedBgOverride) = (eraseHeroField, perksMerge, bgOverride);
        (savedOverObstcl, savedOverField) = (overObstacles, overField);
        AdaptTeam(heroTeam, battle.battleName);

        var perks = perksMerge == 0 ? heroTeam.heroPerks.FirstOrDefault() : null;
        var tiles = overObstacles is null ? null : Layout(overObstacles).obstacles;
        DropPreparedLevels();
        levels.Add(CreateCustomLevel(
            battle, encodeMonstr: true, perks, eraseHeroField, tiles, enemyTeam, heroTeam.heroSkillTree, bgOverride));

        // Already now, because a fielded hero looks its upgrade up in the current level.
        SetCurrentLevel(levels.Count - 1);
        SetKingdoms(KingdomOf(heroTeam) ?? KingdomOf(battle.heroes) ?? [], KingdomOf(enemyTeam) ?? KingdomOf(battle.enemies) ?? []);
        if (useCards)
            MainStates.instance.Fill(curLevel, heroTeam, overField);
        LetsGO(bgOverride);
        OpenPlacement(battle.battleName, useCards);
    }

    /// <summary>Prepares the row of the battle table that has this name.</summary>
    public void PrepareBattle(
        string battle, UnoTeam heroTeam, bool useCards, int perksMerge = 0, bool eraseHeroField = false, string? overObstacles = null,
        UnoTeam? enemyTeam = null, int allowedTeamCount = -1, int bgOverride = -1, int overField = -1)
    {
        Log.Info($"BATTLENAME {battle}");
        var row = parsedBattles.Find(row => row.battleName == battle)
            ?? throw new InvalidDataException($"There is no battle \"{battle}\".");
        PrepareBattle(
            row, heroTeam, useCards, perksMerge, eraseHeroField, overObstacles, enemyTeam, allowedTeamCount, bgOverride, overField);
    }

    /// <summary>Builds an existing level as it stands, without a team.</summary>
    public void PrepareBattle(string nm, bool useCards = false)
    {
        BattleRestart(null);
        BeginPreparation(nm, useCards);
        var level = levels.Find(level => level.name == nm) ?? throw new InvalidDataException($"There is no level \"{nm}\".");
        SetKingdoms(level.heroKingdom, level.enemyKingdom);
        level.current = true;
        LetsGO(-1);
        EventManager.BATTLE_PREPARING?.Invoke(new ArgPass { what = nm, valBool = useCards });
    }

    /// <summary>Builds the battlefield of the level that is marked current.</summary>
    public void LetsGO(int bgOverride = -1)
    {
        curLevel = MarkedLevel();
        Log.Info($"Current level: {GetMeCurLevelIndex()}");
        DungeonLegend.instance.ActivateBG(bgOverride < 0 ? curLevel.backId : bgOverride, curLevel.overTmx);
        ApplyAddObsToLevel();
        GenerateEnemyUpgrades();
        DungeonLegend.instance.CreateLevel(curLevel);
        GenerateRandoms();
        GeneratePaths();
        GenerateSpawners();
        (monstersSpawnNumber, spawnedNumber, timeSpawners) = (spawnConfigs.Values.Sum(spawner => spawner.monstas.Count), 0, 0);
        CalculateFactionBuffs(out heroBuffs, out enemyBuffs);
        EventManager.UNIT_DRAGGED?.Invoke(null);
    }

    /// <summary>Readies a unit that joins a prepared battle: a summon, or a hero from a card.</summary>
    public void AdditionalPreparations(SceneObject y)
    {
        var (mode, unit) = (GetGameMode(), y.Require<MonsterParams>());
        if (mode.mode_usePolynav2D)
            MakeAgent(unit);
        Enlist(unit, mode);
    }

    /// <summary>Pads both sides' kingdom levels, and leaves a copy of them in the battle's row.</summary>
    public void RefillKigndoms()
    {
        Refill(heroKingdom, savedBtl?.heroes);
        Refill(enemyKingdom, savedBtl?.enemies);

        static void Refill(List<int> kingdom, UnoTeam? team)
        {
            kingdom.AddRange(new int[Math.Max(0, KingdomSlots - kingdom.Count)]);
            if (team?.heroKingdomBonus.Count == 0)
                team.heroKingdomBonus.Add([]);
            team?.heroKingdomBonus[0] = [.. kingdom];
        }
    }

    public void ClearKingdoms() => (heroKingdom, enemyKingdom) = ([], []);

    private static List<int>? KingdomOf(UnoTeam? team) => team?.heroKingdomBonus.FirstOrDefault();

    /// <summary>In the arena everybody has every kingdom bonus; in the opening battle nobody waits on a card.</summary>
    private static void AdaptTeam(UnoTeam team, string battleName)
    {
        if (battleName.Contains("arena"))
            team.heroKingdomBonus = [[.. Enumerable.Repeat(TopKingdomLevel, ArenaKingdomSlots)]];
        if (battleName == IntroBattle)
            team.heroLevelPosition = team.heroLevelPosition.ConvertAll(hero => hero with { onField = 1 });
    }

    private void BeginPreparation(string battleName, bool useCards)
    {
        camBattle.Require<Camera>().Size = CameraSize;
        (savedBtlName, savedCards) = (battleName, useCards);
        TimeManager.instance.ResetTime();
        levels.ForEach(level => level.current = false);
    }

    private void SetKingdoms(List<int> heroes, List<int> enemies)
    {
        ClearKingdoms();
        heroKingdom.AddRange(heroes);
        enemyKingdom.AddRange(enemies);
        RefillKigndoms();
    }

    private void OpenPlacement(string battleName, bool useCards)
    {
        if (battleName == "camp")
            ShowEnemyField(false);
        (bg.Active, camBattle.Active) = (true, true);
        EventManager.BATTLE_PREPARING?.Invoke(new ArgPass { what = battleName, valBool = useCards });
        if (battleName == IntroBattle)
            FunctionTimer.Create(PressStart, IntroDelay);
        MainStates.instance.ShowPlacementCells();
        PositionSetter.instance.UnitDragged();
    }

    /// <summary>The player may have been quicker.</summary>
    private void PressStart()
    {
        if (savedBtlName == IntroBattle && MainStates.instance.curBattleState.Value == MainStates.BattleStates.not_ready)
            UIBattleChose.instance.OrNull()?.startBtn.Clicked.Raise();
    }

    /// <summary>The levels after the table's belong to earlier battles, which a long evening of play would otherwise keep.</summary>
    private void DropPreparedLevels()
    {
        var tableLevels = Math.Min(parsedBattles.Count, levels.Count);
        levels.RemoveRange(tableLevels, levels.Count - tableLevels);
    }
}
