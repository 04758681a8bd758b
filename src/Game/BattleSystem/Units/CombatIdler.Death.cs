/*
 * Handles a unit's death and decides whether it ends the battle. DoDeath marks the unit dead, lets
 * SpendDeathBuffs cast and use up what its buffs hold, and then either revives it or announces the
 * death and calls DecideBattle.
 */
using static BattleSystem.Simulation.MainStates;

namespace BattleSystem.Units;

public sealed partial class CombatIdler
{
    /// <summary>Sorts the dead behind everybody else.</summary>
    private const int DeadSpeed = 100000;

    /// <param name="force">No buff can save the unit.</param>
    public void DoDeath(bool force = false)
    {
        if (pars.L_dead)
            return;

        // The mark is set before the buffs cast, so a further DoDeath during those casts returns
        // at once.
        var speed = pars.L_speed;
        (pars.L_dead, pars.L_speed) = (true, DeadSpeed);
        // The buffs are spent even when force makes their denial worthless.
        if (SpendDeathBuffs() && !force)
        {
            (pars.L_dead, pars.L_speed) = (false, speed);
            return;
        }

        EventManager.UNIT_DEAD?.Invoke(new ArgPass { who = Owner });
        DecideBattle();
    }

    /// <summary>Casts what the buffs hold for this moment, and says whether one of them denies the death.</summary>
    private bool SpendDeathBuffs()
    {
        var denied = false;
        foreach (var buff in pars.buffs.ToList())
        {
            if (buff.denyDeath && !denied)
            {
                denied = true;
                // With a maximum health of 100 this is -99.
                pars.registeredDamage = 1 - pars.maxHealth;
                pars.RecalcParams();
            }

            // Each buff loses its denial, even if an earlier one has already saved the unit.
            buff.denyDeath = false;
            foreach (var skill in buff.castOnDeath.ToList())
            {
                Log.Info("shielded from passive!!!");
                React(skill, buff);
            }

            buff.castOnDeath.Clear();
        }

        return denied;
    }

    private static void DecideBattle()
    {
        if (MainStates.instance.curBattleState.Value is BattleStates.enemy_win or BattleStates.player_win)
            return;

        // The enemies are tested first, so if both sides are dead the player wins.
        if (!AnyAlive(Sides.Enemy))
            EndBattle(0, BattleStates.player_win);
        else if (!AnyAlive(Sides.Player))
            EndBattle(1, BattleStates.enemy_win);
    }

    private static bool AnyAlive(string side) => MonsterSpawn.instance.Units.Any(unit => !unit.L_dead && unit.tags.Contains(side));

    private static void EndBattle(int result, BattleStates state)
    {
        // Listeners run while curBattleState still holds the old state.
        EventManager.BATTLE_ENDED?.Invoke(new ArgPass { num = result });
        MainStates.instance.curBattleState.Value = state;
    }
}
