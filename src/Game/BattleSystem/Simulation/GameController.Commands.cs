/*
 * Turns presses on cells into commands for the hero and gives the other units their turn after
 * each. The click methods fill the queue and start ExecuteCommand, which carries out the first
 * command through Obey, removes it and then runs LetAllAct. While commands remain, OnUpdate starts
 * the next one, so a long walk proceeds cell by cell. The flag inExecuting lets only one command
 * run at a time, and waiting blocks presses on cells while a skill is under way. SingleIterationA
 * uses the same LetAllAct for rounds without commands.
 */
using static BattleSystem.Simulation.Command;

namespace BattleSystem.Simulation;

// Direct commands: the player moves one hero by pressing cells, and after each of its commands all other units act at once.
public sealed partial class GameController
{
    /// <summary>The hero's skill is on its way.</summary>
    public bool waiting;

    /// <summary>
    /// Carried out from the front. A command stays in the list until it has been obeyed.
    /// </summary>
    public List<Command> commands = [];
    public bool inExecuting;

    /// <summary>How many of the other units are still acting.</summary>
    public int numAct;

    public void ClickSelf(bool fakeWait)
    {
        // Replaces whatever is queued, so waiting also cancels the rest of a walk.
        if (inExecuting || FindHero() is not { } walker)
            return;

        commands = [new Command(walker.Owner, CommandType.wait, walker.Cell.X, walker.Cell.Y, fakeWait)];
        StartRoutine(ExecuteCommand());
    }

    /// <summary>Waits on the hero's own cell, attacks on an occupied one, and walks up to any other.</summary>
    public void ClickSquare(int x, int y)
    {
        if (Pointer.IsOverUi || inExecuting || waiting || FindHero() is not { } walker)
            return;

        if (walker.Cell == new Int2(x, y))
            ClickSelf(false);
        else if (MonsterSpawn.instance.GetMonsterSquare(x, y) is { } occupant)
            ClickAttack(occupant.Require<MonsterParams>());
        else
            WalkTo(walker, x, y);
    }

    public void ClickAttack(MonsterParams mon)
    {
        if (FindHero() is not { } walker)
            return;

        // GetLen measures from actPos, so it is first brought in line with the cell that the hero
        // stands on.
        walker.actPos = walker.Cell;
        if (GetLen(walker, mon) > walker.GetRange())
        {
            TooFar(mon.Cell.X, mon.Cell.Y);
            return;
        }

        SkillExecutor.instance.ExecuteSkill(walker, walker.GetCurrentSkill(), trg: mon);
        // The attack itself is not queued. The fake wait passes the turn to the other units
        // without showing the message.
        ClickSelf(true);
    }

    /// <summary>Takes one step towards a cell that is out of reach.</summary>
    public void TooFar(int x, int y)
    {
        // GetFirstPath answers (-1, -1) when there is no way, which the pattern rejects. Only one
        // step is queued, so the player must press again to come closer.
        if (FindHero() is not { } walker || GetFirstPath(walker.Cell.X, walker.Cell.Y, x, y) is not ( >= 0, >= 0) step)
            return;

        commands.Add(new Command(walker.Owner, CommandType.walk, step.x, step.y));
        StartRoutine(ExecuteCommand());
    }

    public IEnumerator<Wait> ExecuteCommand()
    {
        if (commands is not [var command, ..] || inExecuting)
            yield break;

        // Set before the first wait, so that neither OnUpdate nor another click can start a second
        // command meanwhile.
        inExecuting = true;
        TimeManager.instance.IncreaseTime(1);
        var walker = command.who.Require<MonsterParams>();
        yield return Wait.For(Obey(walker, command));
        commands.Remove(command);

        // Under haste, every second command is free.
        if (--walker.hasted < 1 || walker.hasted % 2 == 0)
        {
            yield return Wait.Frame;
            if (walker.hasted == 0)
                walker.HandleBuffViuals();
            SortUnits(unit => unit.L_speed);
            yield return Wait.For(LetAllAct());
        }

        inExecuting = false;
    }

    /// <summary>A round in which all units act at once.</summary>
    public IEnumerator<Wait> SingleIterationA()
    {
        if (inSingle)
            yield break;

        inSingle = true;
        TimeManager.instance.IncreaseTime(1);
        SortUnits(unit => -unit.currentPars.initiative);
        // Timed buffs are handled before anybody acts, so the actions of this round already see
        // the outcome.
        ListedUnits().ForEach(unit => unit.HandleTimeBuffs(false));
        yield return Wait.For(LetAllAct());
        inSingle = false;
    }

    protected override void OnUpdate()
    {
        if (commands is not [var next, ..] || inExecuting)
            return;

        // A walk stops when something comes into view.
        if (!next.who.Exists() || (next.tp != CommandType.skill && LightControl.instance.CheckLightAll()))
            commands.Clear();
        else
            StartRoutine(ExecuteCommand());
    }

    /// <summary>
    /// Also stores the object found in the hero field, which OccupiedByHero reads.
    /// </summary>
    private MonsterParams? FindHero() => (hero = Scene.FindByTag("Hero"))?.Get<MonsterParams>();

    private void WalkTo(MonsterParams walker, int x, int y)
    {
        var found = false;
        // With a range of 1 the search ends at the first cell found within a step of the pressed
        // one. On an open row, from (0, 0) to (3, 0), the path is (0, 0), (1, 0), (2, 0); the
        // start is skipped and two walks are queued. Without a way the queue is empty and
        // ExecuteCommand ends at once.
        var path = GetPath(walker.Cell.X, walker.Cell.Y, x, y, ref found, 1, ignoreDynamic: false, ToCell, precise: true);
        Log.Info($"PATH IS {string.Join(' ', path)}");
        commands = [.. path.Skip(1).Select(cell => new Command(walker.Owner, CommandType.walk, cell.x, cell.y))];
        StartRoutine(ExecuteCommand());
    }

    private IEnumerator<Wait> Obey(MonsterParams walker, Command command)
    {
        if (command.tp == CommandType.wait && !command.fakeWait)
            EventManager.SYSTEM_SHOW_MESSAGE?.Invoke(new ArgPass { what = "Wait!", who = command.who });
        // Waits and attacks need nothing more here; their effect is that the others get their
        // turn.
        if (command.tp is not (CommandType.skill or CommandType.walk))
            yield break;

        // Mirrors the first child when the target lies to the right. In the same column the hero
        // keeps its facing.
        if (walker.actPos.X != command.x && command.who.Children is [var picture, ..])
            picture.LocalScale = new Vector3(walker.actPos.X < command.x ? -1 : 1, 1, 1);
        if (command.tp == CommandType.skill)
            CastAt(walker, new Vector3(command.x, command.y, 0));
        else
            yield return Wait.For(Walk(walker, new Vector2(command.x, command.y)));
    }

    private void CastAt(MonsterParams walker, Vector3 point)
    {
        // Set before the cast, because afterAct might run within the call and its reset would then
        // be overwritten. A cast that fails clears the flag itself.
        waiting = true;
        if (!SkillExecutor.instance.ExecuteSkill(walker, walker.GetCurrentSkill(), ps: point, afterAct: () => waiting = false).reso)
            waiting = false;
        walker.SetCurrentSkill(null, false);
    }

    /// <summary>
    /// Ends when the movement's callback reports arrival, or when the walker is gone, since the
    /// command would otherwise never finish. The position actPos changes only on arrival.
    /// </summary>
    private static IEnumerator<Wait> Walk(MonsterParams walker, Vector2 cell)
    {
        var arrived = false;
        var speed = LightControl.instance.CheckLightAll() ? CombatIdler.DEFAULT_MOVE_SPEED : CombatIdler.MEDIUM_MOVE_SPEED;
        walker.DoAnim("run");
        UtilsControl.Instance.MoveTo(walker.Owner, speed, SkillExecutor.instance.GetPosition(cell.X, cell.Y), () =>
        {
            (arrived, walker.actPos) = (true, cell);
            walker.DoAnim("idle");
        }, z0: 0);
        while (!arrived && walker.Exists())
            yield return Wait.Frame;
    }

    private IEnumerator<Wait> LetAllAct()
    {
        numAct = 0;
        foreach (var unit in ListedUnits())
        {
            if (unit.L_dead || unit.Get<CombatIdler>() is not { } behaviour)
                continue;

            // A unit may report more than once that it is done.
            var acting = 1;
            numAct++;
            // Each unit has its own acting, which is 1 for its first report and 0 afterwards. With
            // two units, a double report from one takes numAct from 2 to 1 and leaves it there, so
            // the wait still includes the other. Counting the unit before DoAction also allows a
            // report from within that call.
            behaviour.DoAction(() => (numAct, acting) = (numAct - acting, 0));
        }

        while (numAct > 0)
            yield return Wait.Frame;
    }
}
