/*
 * Takes a prepared field through the start, the end and the repeat of a battle. BattleStart
 * refuses to go on without allied units; otherwise it announces the press, applies the rules of
 * the game mode to each unit, ranks the units and announces the running battle. BattleQuit and
 * BattleRestart share TakeDown and differ in the state they leave behind. RepeatLastBattle feeds
 * the inputs saved by the last preparation back into PrepareBattle.
 */
using BattleSystem.Hud;

namespace BattleSystem.Simulation;

public sealed partial class SimulationGameModel
{
    /// <summary>
    /// Written into a skill's lastUse, so that it counts as used long before the battle.
    /// </summary>
    private const float LongAgo = -1000;

    /// <summary>Turns the prepared field into a running battle, unless the player has nobody on it.</summary>
    public void BattleStart(out MainStates.BattleStartResult bRes)
    {
        if (!GameSettings.IsPC && UtilsControl.Instance.Exists())
            StartRoutine(UtilsControl.Instance.CameraZoom(camBattle.Require<Camera>()));
        roundNum = 0;
        // The round number is already back at 0 here, even when the start is refused; the state
        // and the units are still untouched.
        bRes = MainStates.instance.alliedCount > 0 ? MainStates.BattleStartResult.OK : MainStates.BattleStartResult.NO_UNITS;
        if (bRes != MainStates.BattleStartResult.OK)
            return;

        UIBattleChose.instance.OrNull()?.SetSpeed();
        HideArtefactsBuffs();
        // Subscribers run before the state turns to in_progress and before the rules are applied;
        // those of BATTLE_STARTED below find both done.
        EventManager.USER_PRESS_BATTLE?.Invoke(new ArgPass());
        wasStarted = true;
        MainStates.instance.curBattleState.Value = MainStates.BattleStates.in_progress;
        ApplyStartingRules(GetGameMode());
        ApplyOrder();
        SkillExecutor.instance.HideAvailableFields();
        PositionSetter.instance.DisableField();
        EventManager.BATTLE_STARTED?.Invoke(new ArgPass());
        UIBattleChose.instance.OrNull()?.rounds.Active = true;
    }

    /// <summary>Ranks the units by how central they stand, which breaks ties between targets.</summary>
    public void ApplyOrder()
    {
        foreach (var unit in Units)
        {
            var (x, y) = (unit.actPos.X, unit.actPos.Y);
            // Distance from column 3 weighs most, then distance from row 3, then the smaller row.
            // Cell (3,3) gets 1000 + 100 + 7 = 1107, (3,2) gets 1098, (3,4) gets 1096 and (2,3)
            // gets 1007. Columns 2 and 4 tie within a row.
            unit.order = (int)((10 - MathF.Abs(x - 3)) * 100 + (10 - MathF.Abs(y - 3)) * 10 + 10 - y);
        }
    }

    /// <summary>Loses the battle: every unit of the player dies, whatever protects it.</summary>
    public void KillPlayer()
    {
        // The list is a copy, so a death that changes the units cannot upset the loop, and OrNull
        // checks each one again when its turn comes.
        foreach (var unit in UnitsOf(Sides.Player).Reverse().ToList())
            unit.OrNull()?.Get<CombatIdler>()?.DoDeath(true);
    }

    public void BattleQuit(ArgPass? obj)
    {
        SkipMode = false;
        bg.Active = false;
        TakeDown(MainStates.BattleStates.nope);
    }

    /// <summary>
    /// PrepareBattle calls this first, so each preparation begins in not_ready, the state that
    /// PressStart insists on.
    /// </summary>
    public void BattleRestart(ArgPass? obj)
    {
        TakeDown(MainStates.BattleStates.not_ready);
        MonsterSpawn.instance.deads.Clear();
    }

    public void RepeatLastBattle()
    {
        // A saved row and team win over a bare name. With neither saved, nothing happens.
        if (savedBtl is not null && savedTeam is not null)
        {
            PrepareBattle(
                savedBtl, savedTeam, savedCards, savedPerksState, savedEraseHeroField, savedOverObstcl, savedEnemyTeam, savedAllowTeam,
                savedBgOverride);
        }
        else if (savedBtlName is not null)
        {
            PrepareBattle(savedBtlName, savedCards);
        }
    }

    /// <summary>The saved team takes over the given team's list of positions itself, not a copy.</summary>
    public void ResaveTeam(UnoTeam team) => (savedTeam ??= team).heroLevelPosition = team.heroLevelPosition;

    public UnoTeam? GetLastTeam(out string? btlName, out int rounds)
    {
        (btlName, rounds) = (savedBtlName, roundNum);
        return savedTeam;
    }

    public void ShowEnemyField(bool val)
    {
        foreach (var enemy in UnitsOf(Sides.Enemy))
        {
            // Parts and children are switched rather than the unit's own object, which stays
            // active.
            foreach (var part in enemy.Owner.Components.Where(part => part is SpriteRenderer or Box2D or Animator or VisualParams))
                part.Enabled = val;
            foreach (var child in enemy.Owner)
                child.Active = val;
        }
    }

    private static void Enlist(MonsterParams unit, GameMode mode)
    {
        unit.Owner.GetOrAdd<CombatIdler>();
        foreach (var skill in unit.skills)
        {
            // Without the reset, every skill goes to LongAgo. With it, an ult counts as used just
            // now, and other skills keep their lastUse.
            if (!mode.resetUltsAtStart)
                skill.lastUse = LongAgo;
            else if (skill.isUlt)
                skill.lastUse = TimeManager.instance.tm;
        }
    }

    private static void MakeAgent(MonsterParams unit)
    {
        if (!unit.pathable)
            unit.Owner.GetOrAdd<CNavAgent>().AddAsAgent();
    }

    private static void RestrictHero(MonsterParams hero, GameMode mode)
    {
        // Require relies on Enlist having added the CombatIdler, so Enlist has to come first.
        if (mode.alliesNoMove)
            (hero.noMove, hero.Owner.Require<CombatIdler>().onlyCastNoMove, hero.isLocked) = (true, true, true);
        if (mode.alliesAngle && hero.Get<Draggable>() is { } handle)
            (handle.eachAngle, handle.onReleaseAngle) = (UtilsControl.Instance.AngleEachFrame, UtilsControl.Instance.AngleReleased);
    }

    private void ApplyStartingRules(GameMode mode)
    {
        ApplyMode();
        // A fresh generator per battle restarts the sequence of draws, so the same seed yields the
        // same numbers again.
        SkillExecutor.instance.BattleRandom = new SeededRandom(SkillExecutor.BattleSeed);
        zCorrection.OrNull()?.Active = mode.enableZcor;
        foreach (var unit in Units)
        {
            Enlist(unit, mode);
            if (mode.mode_usePolynav2D || mode.mode_useNavMesh2D)
                MakeAgent(unit);
            if (unit.tags.Contains(Sides.Player))
                RestrictHero(unit, mode);
            // Comes after RestrictHero, which looks for the Draggable to attach its angle
            // callbacks.
            if (!mode.canDrag)
                unit.Get<Draggable>()?.Destroy();
        }
    }

    private void TakeDown(MainStates.BattleStates state)
    {
        // Set first, so that code reached by the steps below already sees the new state.
        MainStates.instance.curBattleState.Value = state;
        StopAllRoutines();
        GameController.instance.StopRounds();
        SkillExecutor.instance.HideAvailableFields();
        DungeonLegend.instance.CleanBattlefield();
    }
}
