namespace BattleSystem.Simulation;

/// <summary>One turn of one unit: it asks the unit's behaviour to act, and waits until each action is over.</summary>
internal sealed partial class Turn(GameController engine, MonsterParams unit, Action? act)
{
    private readonly CombatIdler? behaviour = unit.Get<CombatIdler>();
    private bool done;

    private static SimulationGameModel Model => SimulationGameModel.instance;

    private bool IsAlive => unit.Exists() && !unit.L_dead;

    /// <summary>The unit's behaviour, for as long as the unit is able to act.</summary>
    private CombatIdler? Actor => IsAlive ? behaviour.OrNull() : null;

    public IEnumerator<Wait> Run()
    {
        var began = Time.Now;
        Begin();
        yield return Wait.For(Model.curMode.useCustomAtkSpeedCalc ? SpendAttackPoints() : ActOnce());

        engine.curMa = null;
        var timeLeft = Model.curMode.oneMoveTime - (Time.Now - began);
        if (timeLeft > 0 && behaviour.Exists() && !behaviour.inMove)
            yield return GameController.Pace(timeLeft);

        unit.finishActing = true;
        if (IsAlive)
            unit.HandleTimeBuffs(true);
        act?.Invoke();
        yield return Wait.Frame;
    }

    private void Begin()
    {
        if (Model.useLog2)
            BattleTrace.Append($"START ACT: {unit.Owner.Name} {Time.Now}");
        (unit.wasActed, unit.finishActing) = (true, false);
        engine.curMa = unit;
        if (Model.useLog)
            BattleTrace.Append(Model.GetCurrentBattle());
    }

    private IEnumerator<Wait> ActOnce()
    {
        StartAction();
        while (!done && Actor is { } actor)
        {
            // Some casts never report their landing, so an action also ends when nothing of it is left.
            if (SkillExecutor.instance.projExplodeEndsTurn)
                engine.CalculateProjectileEnd(unit.Owner);
            else if (!actor.IsBusy && engine.CalculateProjNum(unit.Owner) == 0)
                yield break;
            yield return Wait.Frame;
        }
    }

    private void StartAction()
    {
        done = false;
        Actor?.DoAction(() => done = true, noUlt: noneUlt);
    }
}
