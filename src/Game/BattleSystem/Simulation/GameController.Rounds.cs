/*
 * Runs one battle round as a chain of routines: open it, order the units, let them take turns from
 * the end of the list, close it. SingleIterationB is the spine, and inSingle keeps a second round
 * from starting meanwhile. TakeTurn records what it starts in turns, and CloseRound waits on that
 * list, because a slow turn may outlast the start of its successors. The battle can end midway, so
 * later steps ask InProgress again.
 */
using BattleSystem.Stats;

namespace BattleSystem.Simulation;

public sealed partial class GameController
{
    /// <summary>The turns that were started this round. A slow one overlaps the next.</summary>
    private readonly List<(MonsterParams Unit, Routine Routine)> turns = [];

    private static GameMode Rules => SimulationGameModel.instance.curMode;

    /// <summary>Starts a round, unless one is running.</summary>
    public void SingleIteration()
    {
        if (!inSingle)
            StartRoutine(SingleIterationB());
    }

    public IEnumerator<Wait> SingleIterationB()
    {
        if (inSingle)
            yield break;

        inSingle = true;
        OpenRound();
        OrderUnits();
        // Needs ToAct from OrderUnits, so it cannot move up. With oneMoveTime 0.5 and ToAct 4 the
        // round lasts at least 2 seconds; with ToAct 0 this is the present moment and adds no
        // wait.
        var earliestEnd = Time.Now + Rules.oneMoveTime * ToAct;
        yield return Wait.For(TakeTurns());
        // A round in which no turn was started runs no hooks and leaves roundNum as it was.
        if (turns.Count > 0)
            yield return Wait.For(CloseRound(earliestEnd));
        (inSingle, limbo) = (false, false);
    }

    /// <summary>The turn of one unit, after which <paramref name="act"/> runs.</summary>
    public IEnumerator<Wait> SingleMonster(SceneObject p, Action? act) => new Turn(this, p.Require<MonsterParams>(), act).Run();

    public static IEnumerator<Wait> Waito(float tm, Action? act)
    {
        yield return Wait.Seconds(tm);
        act?.Invoke();
    }

    /// <summary>Waits, and lets the battle clock know, so that what expires by it moves on meanwhile.</summary>
    internal static Wait Pace(float seconds)
    {
        TimeManager.instance.AddForceTime(seconds);
        return Wait.Seconds(seconds);
    }

    private void OpenRound()
    {
        turns.Clear();
        ModelStatistics.instance.OrNull()?.battleStatsRound.Clear();
        TimeManager.instance.IncreaseTime(1);
        if (!Rules.useEnergyOnlyHits)
            ListedUnits().ForEach(GiveRoundMana);

        ListedUnits().ForEach(unit => unit.currentPars.initiative = unit.actPos.X * 1000 + unit.actPos.Y);
        SortUnits(unit => unit.currentPars.initiative);
        foreach (var unit in UnitsFromLast())
            unit.HandleTimeBuffs(false);

        foreach (var unit in ListedUnits())
        {
            (unit.wasActed, unit.finishActing) = (false, false);
            // Can only clear the flag, never set it: health of 1 or more ends the presumption.
            unit.presumablyDead &= unit.health < 1;
            unit.CalcTags();
        }
    }

    private static void GiveRoundMana(MonsterParams unit)
    {
        if (Rules.useTmDeltatime)
            unit.AddMana(Rules.energyPerMove * Time.Delta, " DELTA TIME ");
        else
            unit.AddMana(Rules.energyPerMove, " FIXED MOVE ");
    }

    /// <summary>Turns are taken from the end of the list.</summary>
    private void OrderUnits()
    {
        ToAct = 0;
        if (Rules.sortWalkersFirst)
        {
            var walkers = ListedUnits().FindAll(unit => unit.Get<CombatIdler>()?.CheckNextMove() == CombatIdler.Step);
            ToAct = Math.Max(1, Units.Count - walkers.Count);
            SortUnits(unit => walkers.Contains(unit) ? 1 : 0);
        }

        // Ascending, so the fastest unit stands last and acts first. Speed outranks the sorts
        // before it, which can only sway the order among equal speeds.
        SortUnits(unit => unit.AtkSpeed);
    }

    private IEnumerator<Wait> TakeTurns()
    {
        for (var i = Units.Count - 1; i >= 0; i--)
        {
            // The list may shrink during a turn: UnitAt gives null past its end, which fails the
            // pattern, and a set wasActed bars a unit that has slid to a lower index.
            if (UnitAt(i) is not { L_dead: false, actOnlyByTrigger: false, wasActed: false, doNothing: false } unit
                || !unit.Owner.Has<CombatIdler>())
                continue;

            yield return Wait.For(TakeTurn(unit));
            if (!InProgress)
                break;
        }
    }

    private IEnumerator<Wait> TakeTurn(MonsterParams unit)
    {
        if (unit.followedTarget is { } followed && (followed == unit || IsWall(followed) || followed.IsPlaceholder))
            unit.followedTarget = null;
        unit.enemyTags.Remove(Sides.Neutral);

        var waitThis = true;
        var turn = StartRoutine(SingleMonster(unit.Owner, () => waitThis = false));
        turns.Add((unit, turn));
        // How long a turn may hold up the next one. With next_move 0.5 and a factor of 2, a turn
        // of 3 seconds overlaps its successors from 1 second on; at 0 or less there is no timer.
        var patience = ConfigLoader.GetMetaParamValue("next_move") * FINISH_MOVE_MULT;
        if (patience > 0)
            StartRoutine(Waito(patience, () => waitThis = false));

        // IsDone also frees the loop when the turn ends without calling back.
        while (waitThis && !turn.IsDone)
            yield return Wait.Frame;
        if (SimulationGameModel.instance.useLog2)
            BattleTrace.Append($"PASS: {unit.Owner.Name} {Time.Now}");
    }

    private IEnumerator<Wait> CloseRound(float earliestEnd)
    {
        while (turns.Exists(turn => !turn.Routine.IsDone && HoldsRound(turn.Unit)))
            yield return Wait.Frame;
        if (Rules.oneMoveTime > 0 && Time.Now < earliestEnd)
            yield return Pace(earliestEnd - Time.Now);

        var roundNum = SimulationGameModel.instance.roundNum = (int)TimeManager.instance.tm;
        RunRoundHook(behaviour => behaviour.OnNRound());
        RunRoundHook(behaviour => behaviour.OnEveryRound());
        while (InProgress && Rules.useCustomAtkSpeedCalc && SweepProjectiles())
            yield return Wait.Frame;
        // Round 0 is left out because 0 % n is 0, which would speed the battle up at once.
        if (InProgress && roundNum > 0)
            ApplyRoundLimits(roundNum);
    }

    /// <summary>
    /// Exists comes first, since the later checks read the unit. One that was destroyed or delisted
    /// cannot keep the round open, even if its routine goes on.
    /// </summary>
    private static bool HoldsRound(MonsterParams unit) =>
        unit.Exists() && !unit.finishActing && !IsWall(unit) && Units.Contains(unit.Owner);

    private static bool IsWall(MonsterParams unit) => unit.Owner.Name.Contains(DungeonLegend.Wall);

    private static void RunRoundHook(Action<CombatIdler> hook)
    {
        foreach (var unit in UnitsFromLast())
        {
            if (InProgress && unit.Get<CombatIdler>() is { } behaviour)
                hook(behaviour);
        }
    }

    /// <summary>A battle that drags on is sped up, and in the end lost.</summary>
    private static void ApplyRoundLimits(int roundNum)
    {
        // 0 turns the speed-up off and must not reach the remainder. A value of 5 raises the scale
        // in rounds 5, 10 and 15.
        var speedUpEvery = (int)ConfigLoader.GetMetaParamValue("speed_inc_rounds");
        if (speedUpEvery != 0 && roundNum % speedUpEvery == 0)
            Time.Scale++;

        if (roundNum < (int)ConfigLoader.GetMetaParamValue("lose_after_rounds"))
            return;
        Time.Scale = 1;
        SimulationGameModel.instance.KillPlayer();
    }
}
