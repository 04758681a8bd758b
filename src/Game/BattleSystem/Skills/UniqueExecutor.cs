/*
 * Runs a skill by its name, ignoring case, instead of sending out a payload. Haste and summon
 * finish within Execute, which then calls endSkill; teleport takes a second and calls it from a
 * timer. Execute does not look at the target cell, so TargetIsValid has to be asked beforehand.
 * Other code reaches the component through instance, which is set when it is created and cleared
 * on a runtime reset.
 */
namespace BattleSystem.Skills;

/// <summary>Carries out the few skills that no payload can express: haste, teleport and summon.</summary>
public sealed class UniqueExecutor : Component
{
    /// <summary>
    /// Assigned, not added: a second haste sets the count back to 10 instead of raising it to 20.
    /// </summary>
    private const int HasteCommands = 10;
    /// <summary>
    /// The wait before the unit moves; the second portal opens at half of it.
    /// </summary>
    private const float TeleportSeconds = 1;

    public static UniqueExecutor instance = null!;

    public SceneObject? portal;

    /// <summary>The template of the unit that is summoned.</summary>
    public SceneObject summon = null!;

    /// <summary>Marks a summoned unit.</summary>
    public Sprite? heart;

    static UniqueExecutor() => Runtime.OnReset(() => instance = null!);

    public void Execute(MonsterParams mon, Skillo skl, Vector3 pos, Action? endSkill)
    {
        switch (skl.skillName.ToLowerInvariant())
        {
            case "haste":
                mon.hasted = HasteCommands;
                mon.HandleBuffViuals();
                break;
            case "teleport":
                Teleport(mon, pos, endSkill);
                // Returns instead of breaking, because the timer calls endSkill. Falling through
                // would end the cast twice, the first time before the unit has moved.
                return;
            case "summon":
                Summon(mon, pos);
                break;
        }

        // A name of no known kind does nothing, but its cast ends all the same: a hero under direct command takes no other
        // command until then.
        endSkill?.Invoke();
    }

    /// <summary>Teleport and summon need a free cell.</summary>
    public bool TargetIsValid(MonsterParams mon, UnoSkill skl, Vector3 pos)
    {
        // Other skills do not use the cell, so any position will do for them.
        if (skl.skillName.ToLowerInvariant() is not ("teleport" or "summon"))
            return true;

        // The casts cut off the fraction, so 2.9 falls in cell 2.
        var (x, y) = ((int)pos.X, (int)pos.Y);
        return pos.Xy() != mon.actPos
            && MonsterSpawn.instance.GetMonsterSquare(x, y) is null && MonsterSpawn.instance.GetObjectSquare(x, y) is null;
    }

    protected override void OnCreate() => instance = this;

    private void Teleport(MonsterParams unit, Vector3 point, Action? done)
    {
        Log.Info("CASTED TELEPORTATION");
        BattleEffects.Place(portal, unit.Owner.Position, TeleportSeconds);
        // Portals open at 0 s here and at 0.5 s there, and the unit moves at 1 s.
        FunctionTimer.Create(() => BattleEffects.Place(portal, point, TeleportSeconds), TeleportSeconds / 2);
        FunctionTimer.Create(() =>
        {
            // The unit may be destroyed during the wait. The move is then skipped, but the cast
            // still ends.
            if (unit.Exists())
                MoveUnit(unit, point);
            done?.Invoke();
        }, TeleportSeconds);
    }

    /// <summary>
    /// Keeps the logical cell in step with the object's position. With neither hexes nor grid
    /// distance, actPos stays as it was.
    /// </summary>
    private static void MoveUnit(MonsterParams unit, Vector3 point)
    {
        var executor = SkillExecutor.instance;
        unit.Owner.Position = point;
        if (executor.useFakeHex)
            unit.actPos = executor.GetClosestPos(point, true, null);
        else if (executor.gridDistance)
            unit.actPos = new Vector2((int)point.X, (int)point.Y);
    }

    private void Summon(MonsterParams caster, Vector3 point)
    {
        Log.Info("CASTED SUMMON");
        var unit = DungeonLegend.instance.CreateUnit(summon);
        var summoned = unit.Owner;
        MonsterSpawn.instance.TreatMonster(summoned, (int)point.X, (int)point.Y);
        // On the hex field the object stands at the point belonging to its actPos, which is read
        // only after TreatMonster has received the cell.
        if (SkillExecutor.instance.useFakeHex)
            summoned.Position = CombatIdler.StandingPoint(unit.actPos);
        unit.AssignTags(caster.tags, caster.allyTags, caster.enemyTags);
        EventManager.SYSTEM_ADD_BUF_PIC?.Invoke(new ArgPass { who = summoned, dlt = new Vector3(100, 100, 0), spr = heart });
        summoned.Require<CombatIdler>().skipTurn = true;
        unit.isSummon = true;
        summoned.GetOrAdd<BuffVisualController>().RecalcBuffVisuals();
    }
}
