/*
 * Brings new units onto the field from a payload: a double of the caster, a creature from the
 * database or the last dead unit of the caster's side. Each way starts with FindRoom, which looks
 * for a cell near the projectile. Doubles and risen units then go through Enlist, while a creature
 * is placed by MainStates. A newcomer has to be placed and have its tags before StartUp, and
 * StartUp must come before its own casts.
 */
namespace BattleSystem.Skills;

public sealed partial class UnoProjectile
{
    /// <summary>Far enough to see the whole field.</summary>
    private const int NewcomerAgroRange = 100;

    private void Summon(MonsterParams caster)
    {
        if (FindRoom() is { } cell)
        {
            if (projectile.summon == "self")
                SummonDouble(caster, cell);
            else
                SummonCreature(caster, cell);
        }

        // Shown even if there was no room or no such creature.
        ShowEndEffect();
    }

    /// <summary>Null when the hex field is full.</summary>
    private Vector2? FindRoom()
    {
        var cell = MonsterSpawn.instance.GetClosestSquare(Owner).Xy();
        // Only the hex field checks that the closest cell is really free; elsewhere it is taken as
        // it is.
        return !Executor.useFakeHex || MonsterSpawn.instance.IsFree((int)cell.X, (int)cell.Y) ? cell : null;
    }

    private void SummonDouble(MonsterParams caster, Vector2 cell)
    {
        var twin = caster.Copy(DungeonLegend.instance.monstersRoot);
        // The copied idler goes at once, so that GetOrAdd in Enlist makes a fresh one instead of
        // finding the caster's state.
        twin.Get<CombatIdler>()?.DestroyNow();
        twin.isSummon = true;
        // Holders placed by the caster stay with the caster.
        twin.entities.Clear();
        Enlist(twin, caster, cell);
        SimulationGameModel.instance.AdditionalPreparations(twin.Owner);
    }

    private void SummonCreature(MonsterParams caster, Vector2 cell)
    {
        BattleEffects.PlayExtra(projectile.summon, caster.Owner.Position);
        var upgrade = new EnemyUpgrades { level = projectile.summonLevel };
        // The effect above has already played by the time a missing unit is noticed.
        if (DatabaseItems.Instance.CreateItemByName(projectile.summon, upgrade) is not { } card)
        {
            Log.Error($"There is no unit \"{projectile.summon}\" to summon at level {projectile.summonLevel}.");
            return;
        }

        // The card is nobody's, so its unit goes when the field is cleaned.
        card.pMonster?.Owner.SetParent(DungeonLegend.instance.garbageRoot);
        // The first tag of the caster decides the side, so the caster must have at least one.
        var creature = MainStates.instance.PlaceMonsterByItem(
            card, cell, doDrag: false, useOriginalScale: true, tg: caster.tags[0], applyUpgrade: false);
        (creature.owner, creature.isSummon, creature.noMove) = (caster, true, projectile.noMove);
        // Takes over the mirroring of the target: a width of 1.2 becomes -1.2 if the target's is
        // -1.
        if (projectile.mainTarget is { } place)
            creature.Owner.LocalScale *= new Vector3(place.Owner.LocalScale.X, 1, 1);

        // Its own casts need its stats and its place among the targets now, not in the next frame.
        creature.StartUp();
        foreach (var name in projectile.castOnCreate)
            Executor.ExecuteSkill(creature, UnoSkill.Named(name));
    }

    private void Resurrect(MonsterParams caster)
    {
        // Without a free cell or a dead unit nothing happens, and unlike a summon no end effect is
        // shown.
        if (FindRoom() is not { } cell || MonsterSpawn.instance.GetLastDead(caster.tags) is not { } look)
            return;

        var risen = DungeonLegend.instance.CreateUnit(look);
        // Here lastTm holds the health to rise with. At 0 or below, the unit keeps the health of
        // its template.
        if (projectile.lastTm > 0)
            risen.iniPars.health = projectile.lastTm;
        // Copies the lists, so a later change to the caster's tags does not reach the risen unit.
        // They must be set before Enlist calls CalcTags.
        risen.AssignTags([.. caster.tags], [.. caster.allyTags], [.. caster.enemyTags]);
        Enlist(risen, caster, cell);
        risen.StartUp();
        EventManager.SYSTEM_ADD_UNIT?.Invoke(new ArgPass { who = risen.Owner });
        ShowEndEffect();
        UtilsControl.Instance.UntintWhite(risen.Owner, 1);
    }

    private void Enlist(MonsterParams newcomer, MonsterParams caster, Vector2 cell)
    {
        (newcomer.actPos, newcomer.agroRange) = (cell, NewcomerAgroRange);
        // Off the hex field the unit stands exactly where the projectile is, not at the point of
        // its cell.
        newcomer.Owner.Position = Executor.useFakeHex ? CombatIdler.StandingPoint(cell) : Owner.Position;
        // Takes only the caster's facing, 1 or -1, and not the size of its scale.
        newcomer.SetFlipScale(MathF.Sign(caster.GetFlipScale()));
        newcomer.Owner.GetOrAdd<CombatIdler>();
        newcomer.CalcTags();
        MonsterSpawn.instance.spawnedMonsters.Add(newcomer.Owner);
        newcomer.ResetUlt();
    }
}
