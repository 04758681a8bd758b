namespace BattleSystem.Skills;

public sealed partial class SkillExecutor
{
    /// <summary>How far the unit's ultimate has come through its cooldown, from 0 to 1.</summary>
    /// <param name="mon">The unit.</param>
    /// <param name="skil">The ultimate's record, which is only looked up while the caller has none.</param>
    public float GetUltSkillCdLeft(MonsterParams mon, ref Skillo? skil)
    {
        if (mon.UltimateSlot is not { } slot || (skil ??= DatabaseItems.Instance.GetSkillFull(slot)) is not { coolDown: var cooldown })
            return 0;
        return cooldown > 0 ? Mathx.Clamp01((Now - slot.lastUse) / cooldown) : 1;
    }

    /// <summary>The seconds of cooldown that are left.</summary>
    public float GetSkillCdLeft(UnoSkill skl) =>
        DatabaseItems.Instance.GetSkillFull(skl) is { } skill ? MathF.Max(0, skill.coolDown - (Now - skl.lastUse)) : 0;
}
