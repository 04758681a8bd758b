namespace BattleSystem.Skills;

public sealed partial class SkillExecutor
{
    /// <summary>The projectiles that casts have made. Only the round engine takes spent ones off the list.</summary>
    [NotCopied] public List<UnoProjectile> projArray = [];

    /// <summary>One attempt at a cast. The defaults are those of a skill that another skill or a buff casts.</summary>
    /// <param name="who">The caster.</param>
    /// <param name="skl">What to cast. Parameters and suffixes in its name are read once, and cut off.</param>
    /// <param name="num">The slot's index; attack speed shortens the cooldown of slot 0.</param>
    /// <param name="trg">Hits this unit only.</param>
    /// <param name="ps">Unless zero, flies to this point instead of to units.</param>
    /// <param name="afterAct">Runs when the cast has landed.</param>
    /// <param name="overProjSpeed">The flight speed, unless negative.</param>
    /// <param name="bounce">The bounces that are left.</param>
    /// <param name="exceptTargets">Units that must not be chosen.</param>
    /// <param name="overPos">Unless zero, where targets are sought from and projectiles start.</param>
    /// <param name="overCD">The cooldown, unless negative.</param>
    /// <param name="useAnim">Has no effect: the skill's name decides on the animation.</param>
    /// <param name="atkNum">The caster's count of attacks, for skills that fire on every n-th.</param>
    /// <param name="justCheck">Stops once the targets are known, and spends nothing.</param>
    /// <param name="ultNum">The caster's count of ultimates.</param>
    /// <param name="overMult">The factor on the formulas.</param>
    /// <param name="paro">A number for the damage step.</param>
    /// <param name="iniRef">The skill that began the chain of casts.</param>
    public ExecReso ExecuteSkill(
        MonsterParams who, UnoSkill? skl, int num = 1, MonsterParams? trg = null, Vector3 ps = default, Action? afterAct = null,
        float overProjSpeed = -1, int bounce = BOUNCE_UNDEF, List<MonsterParams>? exceptTargets = null, Vector3 overPos = default,
        float overCD = -1, bool useAnim = true, int atkNum = 1, bool justCheck = false, int ultNum = 1, float overMult = 1,
        float paro = 0, Skillo? iniRef = null)
    {
        if (skl is null || !who.Exists())
            return new ExecReso { castPoint = ps };

        return new Cast(this, who, skl)
        {
            Slot = num,
            ExactTarget = trg,
            Point = ps,
            AfterAct = afterAct,
            Speed = overProjSpeed,
            Bounces = bounce,
            Excluded = exceptTargets,
            Origin = overPos,
            Cooldown = overCD,
            AttackNumber = atkNum,
            IsCheck = justCheck,
            UltNumber = ultNum,
            Power = overMult,
            Paro = paro,
            ChainStart = iniRef,
        }.Run();
    }

    /// <summary>Casts after a delay, for which the caster's turn waits. <paramref name="after"/> runs in any case.</summary>
    public void ExecuteSkillDelayed(MonsterParams who, UnoSkill skill, float delay, Action? after = null)
    {
        var placeholder = delay > 0 ? CreatePlaceholder(who, "Delay") : null;
        FunctionTimer.Create(() =>
        {
            placeholder?.DestroyP();
            ExecuteSkill(who, skill);
            after?.Invoke();
        }, delay);
    }

    public void DestroyProjectiles()
    {
        foreach (var projectile in projArray.Concat(UnoProjectile.Shown).ToList())
            projectile.DestroyP();
        projArray.Clear();
    }

    /// <summary>Keeps the unit's turn open for a while, and then acts unless the battle was abandoned meanwhile.</summary>
    internal static void HoldTurn(MonsterParams who, string name, float seconds, Action then)
    {
        var placeholder = CreatePlaceholder(who, name);
        FunctionTimer.Create(() =>
        {
            if (!placeholder.IsLive)
                return;
            placeholder.DestroyP();
            then();
        }, seconds);
    }

    /// <summary>An invisible projectile that goes nowhere; the round engine waits for it like for any other.</summary>
    private static UnoProjectile CreatePlaceholder(MonsterParams who, string name)
    {
        var placeholder = DatabaseItems.Instance.projectile.Copy().Require<UnoProjectile>();
        placeholder.Owner.Name = name;
        placeholder.projectile.who = who;
        return placeholder;
    }
}
