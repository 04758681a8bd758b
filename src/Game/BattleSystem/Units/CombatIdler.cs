namespace BattleSystem.Units;

/// <summary>A unit's behaviour: what it does on its turn, how its buffs react to events, and how it dies.</summary>
public sealed partial class CombatIdler : Component
{
    // The values of nextMove
    public const int Nothing = -1;
    public const int Step = 0;
    public const int BasicSkill = 1;
    public const int OtherSkill = 2;

    /// <summary>As <see cref="pathVal"/>: the unit follows no path.</summary>
    public const char NoPath = 'z';

    /// <summary>"idle", "run" or "casting".</summary>
    public string state = "idle";

    public SceneObject? world;

    /// <summary>A step to the next cell is under way.</summary>
    public bool inMove;

    /// <summary>A lunge or a dash is under way.</summary>
    public bool inTravel;

    /// <summary>The unit pauses after a cast.</summary>
    public bool inStopor;

    public bool onlyCastNoMove;
    public bool skipTurn;

    /// <summary>The letter of the path that it follows in real-time play.</summary>
    public char pathVal = NoPath;

    /// <summary>The direction in which the player has aimed it.</summary>
    public Vector2 angel;

    /// <summary>The answer of the latest check.</summary>
    public int nextMove = Nothing;

    /// <summary>Ends the turn, where that happens later than the call that began it.</summary>
    public Action? savedAct;

    /// <summary><see cref="savedAct"/> has not run yet.</summary>
    public bool requiredAction;

    public bool actAfterTravel;

    public static float FAST_MOVE_SPEED => Executor.FAST_MOVE_SPEED;

    public static float MEDIUM_MOVE_SPEED => Executor.MEDIUM_MOVE_SPEED;

    public static float DEFAULT_MOVE_SPEED => Executor.DEFAULT_MOVE_SPEED;

    public MonsterParams pars => field ??= Get<MonsterParams>()!;

    public bool IsBusy => inStopor || inMove || inTravel;

    private static SkillExecutor Executor => SkillExecutor.instance;

    private static GameMode Rules => SimulationGameModel.instance.curMode;

    /// <summary>Casts a skill or, with nobody in reach, moves.</summary>
    /// <param name="act">Ends the turn. It may run more than once.</param>
    /// <param name="cnt">Above 0, the unit has already moved and may only cast.</param>
    /// <param name="contTrigger">The action needs and spends a charge of the unit's trigger.</param>
    /// <param name="justCheckIfCan">Only answers in <see cref="nextMove"/> what the unit would do.</param>
    /// <param name="noUlt">Leaves out ultimates.</param>
    public void DoAction(Action? act = null, int cnt = 0, bool contTrigger = false, bool justCheckIfCan = false, bool noUlt = false)
    {
        if (pars.Exists() && pars.followedTarget is { health: < 1 } or { presumablyDead: true })
            pars.followedTarget = null;
        if (justCheckIfCan)
            nextMove = Nothing;
        if (act != null)
            SaveCompletion(act);

        var order = new Order(act, cnt, contTrigger, justCheckIfCan, noUlt);
        if (!IsAbleToAct(order) || CastOrMove(order) == Outcome.TurnOver)
            act?.Invoke();
    }

    public int CheckNextMove(bool noUlt = false)
    {
        DoAction(justCheckIfCan: true, noUlt: noUlt);
        return nextMove;
    }

    public void ClearAct() => savedAct = null;

    /// <summary>Ends the pause after a cast.</summary>
    public void Rere() => inStopor = false;

    /// <summary>The round engine's signal that the last projectile of this unit's action is gone.</summary>
    public void OnProjExplode()
    {
        if (inTravel)
            actAfterTravel = true;
        else if (Executor.waitComplete > 0)
            SkillExecutor.HoldTurn(pars, "DelayExpl", Executor.waitComplete, () => savedAct?.Invoke());
        else
            savedAct?.Invoke();
    }

    protected override void OnStart() => onlyCastNoMove |= pars.Exists() && pars.noMove;

    protected override void OnUpdate()
    {
        if (MainStates.instance.Exists() && !MainStates.InProgress)
            return;

        if (!Executor.gridDistance && pars.Exists())
            DoAction(contTrigger: pars.actOnlyByTrigger);
        if (actAfterTravel && !inTravel)
        {
            actAfterTravel = false;
            savedAct?.Invoke();
        }
    }

    protected override void OnDestroy()
    {
        if (requiredAction)
            savedAct?.Invoke();
    }

    private void SaveCompletion(Action act)
    {
        requiredAction = true;
        savedAct = () =>
        {
            act();
            (requiredAction, savedAct) = (false, null);
        };
    }

    private bool IsAbleToAct(Order order)
    {
        if (!pars.Exists() || (order.SpendsTrigger && pars.useCount <= 0) || IsBusy || !HasWorld())
            return false;
        if (skipTurn)
            return skipTurn = false;
        if (pars.L_dead || pars.currentPars.health <= 0)
            return false;

        foreach (var tag in VisualTags.Disabling)
        {
            if (pars.numViz.GetValueOrDefault(tag) >= 1)
            {
                InterruptWindUp();
                return false;
            }
        }

        return pars.numViz.GetValueOrDefault(VisualTags.Cast) < 1 && !pars.doNothing;
    }

    private bool HasWorld()
    {
        world = world.OrNull() ?? Scene.FindByTag("World");
        if (world is null)
            Log.Info("No world assigned !");
        return world is not null;
    }

    private void InterruptWindUp()
    {
        if (pars.buffs.Find(buff => buff.visualTags.Contains(VisualTags.Cast)) is { } windUp)
            pars.buffs.Remove(windUp);
    }

    /// <summary>The arguments of one <see cref="DoAction"/>.</summary>
    private readonly record struct Order(Action? Act, int MovesMade, bool SpendsTrigger, bool IsCheck, bool NoUlt);

    private enum Outcome
    {
        TurnOver,

        /// <summary>A check has its answer, or something under way will end the turn.</summary>
        Pending,
    }
}
