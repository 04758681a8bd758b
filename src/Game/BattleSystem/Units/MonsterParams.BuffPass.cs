/*
 * Runs a unit's buffs for one frame or one turn end: ticks come first, then ageing, removal and
 * token detonation. Ageing precedes removal so that a buff with 1 time token left drops to 0 and
 * goes in the same pass. Removals reach OnBuffRemoved, which rebuilds the stats.
 */
namespace BattleSystem.Units;

// The pass runs every frame, so each of its steps first checks, without allocating, whether it has anything to do.
public sealed partial class MonsterParams
{
    private const int TokensToDetonate = 3;

    /// <summary>Lets buffs tick, removes those that are spent, and detonates tokens.</summary>
    /// <param name="doTime">The unit's turn has ended, so its buffs grow older.</param>
    public void HandleTimeBuffs(bool doTime)
    {
        if (dontTrack)
            return;

        if (!L_dead && buffs.FindIndex(SkillExecutor.IsTickDue) >= 0)
            Tick();
        if (doTime)
            DecreaseTimeTokens();
        // Between turn ends, only broken shields and out-of-range buffs are removed.
        if (doTime || HasBrokenOrStrayBuff())
            RemoveSpentBuffs(doTime);
        DetonateTokens();
    }

    public void DecreaseTimeTokens()
    {
        foreach (var buff in buffs)
        {
            if (!buff.passive)
                buff.timeTokens--;
        }
    }

    private static bool IsBrokenShield(Projecto buff) => buff.pars.shield <= 0 && buff.visualTags.Contains(VisualTags.Shield);

    /// <summary>
    /// A buff whose caster no longer exists counts as out of range.
    /// </summary>
    private bool IsOutOfRange(Projecto buff) =>
        buff.disappearInRange && (!buff.who.Exists() || SkillExecutor.instance.GetDistance(buff.who.Owner, Owner) > buff.findRange);

    private void Tick()
    {
        // Walks a copy, so a tick that adds or removes buffs cannot break the enumeration.
        foreach (var buff in buffs.ToList())
            SkillExecutor.instance.HandleProjectile(this, buff);
    }

    private bool HasBrokenOrStrayBuff()
    {
        foreach (var buff in buffs)
        {
            if (IsBrokenShield(buff) || IsOutOfRange(buff))
                return true;
        }

        return false;
    }

    private void RemoveSpentBuffs(bool doTime)
    {
        var expired = buffs.Where(buff => doTime && buff is { passive: false, timeTokens: <= 0 });
        List<Projecto> spent = [.. expired, .. buffs.Where(IsBrokenShield), .. buffs.Where(IsOutOfRange)];
        spent.ForEach(buff => buffs.Remove(buff));
        // Comes after the removals, so the reactions run on stats without the spent buffs. Two
        // spent buffs with the same tag set off one reaction.
        foreach (var tag in spent.SelectMany(buff => buff.visualTags).Distinct().ToList())
        {
            if (DatabaseItems.Instance.allTriggersOnDisapearTags.Find(record => record.visualTag == tag) is { } reaction)
                SkillExecutor.instance.ExecuteSkill(this, reaction.trigger);
        }
    }

    private void DetonateTokens()
    {
        for (var i = 0; i < token1List.Count; i++)
        {
            if (token1List[i] is not { tokens: >= TokensToDetonate, owner: { IsDestroyed: false } placer } entry)
                continue;
            SkillExecutor.instance.ExecuteSkill(placer, UnoSkill.Named("self_plazma_blast{mon_lvl}"), trg: this);
            // The whole pile goes, however high: 5 tokens from one placer set off one blast and
            // leave 0, not 2.
            entry.tokens = 0;
        }
    }
}
