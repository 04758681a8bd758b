namespace BattleSystem.Skills;

/// <summary>How a payload joins a unit's buffs: as a new one, as a further stack of one, or by renewing one.</summary>
/// <param name="target">The unit.</param>
/// <param name="payload">The unit's own copy, which may become the buff.</param>
internal sealed class BuffStacking(MonsterParams target, Projecto payload)
{
    private static float Now => TimeManager.instance.tm;

    /// <summary>A buff that a unit casts on itself ages at the end of that very turn, so it gets a turn more.</summary>
    private int SelfBonus => payload.who == target ? 1 : 0;

    private float DebuffShare => 1 - target.currentPars.deb_reduce_tm;

    public static void Announce(MonsterParams target, Projecto buff)
    {
        if (buff.msg.Length > 1)
            BattleEffects.Say(target, buff.msg);
    }

    /// <param name="castingBuff">The buff whose event made the cast, if one did.</param>
    public void Apply(Projecto? castingBuff)
    {
        var same = target.buffs.FindAll(buff => buff.uniqCode == payload.uniqCode);
        switch (payload.refSkil)
        {
            case { uniqueStackID: true } when castingBuff != null:
                Stack(same.Find(buff => buff.curID == castingBuff.curID));
                payload.curID = castingBuff.curID;
                break;
            case { manyInst: true, uniqStack: var most }:
                if (same.Count < most)
                    AddInstance();
                break;
            case { maxStack: 1 } when same is [var only]:
                Refresh(only);
                break;
            default:
                Stack(same.FirstOrDefault());
                break;
        }
    }

    private bool IsDebuff(Projecto buff) => target.RecalcRedukt([buff], true).IsNegative();

    /// <summary>A stacked buff keeps the timing of its first copy.</summary>
    private void Stack(Projecto? existing)
    {
        if (existing is null)
        {
            SetTiming();
            payload.curStack = 1;
            target.buffs.Add(payload);
        }
        else if (existing.curStack < payload.refSkil?.maxStack)
        {
            existing.pars += payload.pars;
            existing.curStack++;
        }

        Announce(target, payload);
        target.RecalcParams();
    }

    private void SetTiming()
    {
        var (turns, end) = IsDebuff(payload)
            ? (payload.timeTokens + DebuffShare * payload.orgiDuration, payload.duration + Now + payload.duration * DebuffShare)
            : (payload.timeTokens + payload.orgiDuration + SelfBonus, payload.duration + Now);
        (payload.timeTokens, payload.duration) = (MathF.Ceiling(turns) + SelfBonus, MathF.Ceiling(end));
    }

    private void AddInstance()
    {
        var span = IsDebuff(payload) ? payload.duration + payload.duration * DebuffShare : payload.duration;
        (payload.timeTokens, payload.duration) = (MathF.Ceiling(payload.orgiDuration) + SelfBonus, MathF.Ceiling(span + Now));
        target.buffs.Add(payload);
        target.RecalcParams();
    }

    private void Refresh(Projecto buff)
    {
        var extension = IsDebuff(buff) ? buff.duration * DebuffShare : payload.duration;
        (buff.timeTokens, buff.duration) = (MathF.Ceiling(buff.orgiDuration) + SelfBonus, MathF.Ceiling(buff.duration + extension));
    }
}
