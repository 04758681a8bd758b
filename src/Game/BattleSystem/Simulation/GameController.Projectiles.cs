namespace BattleSystem.Simulation;

public sealed partial class GameController
{
    private static List<UnoProjectile> Registered => SkillExecutor.instance.projArray;

    /// <summary>The unit's live projectiles. One that is both shown and registered counts twice: only 0 is exact.</summary>
    public int CalculateProjNum(SceneObject? unit)
    {
        if (!unit.Exists())
            return 0;

        Registered.RemoveAll(static projectile => !projectile.Exists());
        return CountOwned(UnoProjectile.Shown, unit) + CountOwned(Registered, unit);
    }

    /// <summary>Tells the unit, and answers true, when nothing of its action is under way any more.</summary>
    public bool CalculateProjectileEnd(SceneObject? unit)
    {
        if (limbo || !unit.Exists() || CalculateProjNum(unit) > 0 || !SkillExecutor.instance.projExplodeEndsTurn)
            return false;
        if (unit.Get<CombatIdler>() is not { inMove: false, inTravel: false } behaviour)
            return false;

        behaviour.OnProjExplode();
        return true;
    }

    private static int CountOwned(IReadOnlyList<UnoProjectile> projectiles, SceneObject unit)
    {
        var count = 0;
        for (var i = 0; i < projectiles.Count; i++)
        {
            if (projectiles[i].IsLive && projectiles[i].projectile.who?.Owner == unit)
                count++;
        }

        return count;
    }

    /// <summary>Forgets spent projectiles, destroys those without a caster, and says whether any is left.</summary>
    private static bool SweepProjectiles()
    {
        Registered.RemoveAll(static projectile => !projectile.IsLive);
        foreach (var projectile in Registered)
        {
            if (!projectile.projectile.who.Exists())
                projectile.DestroyP();
        }

        return UnoProjectile.Shown.Count > 0 || Registered.Exists(static projectile => projectile.IsLive);
    }
}
