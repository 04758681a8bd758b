using System.Globalization;

namespace BattleSystem.Units;

public sealed partial class MonsterParams
{
    public UnoSkill? UltimateSlot => skills.Find(slot => slot.isUlt);

    public UnoSkill? BasicSlot => skills.Find(slot => slot.skillName.Contains("basic_"));

    private Itemo? Weapon => inventary.OrNull()?.items.Find(item => item.usedSlot == Itemo.ItemSlot.weapon);

    /// <summary>A weapon's skill stands in for slot 0. A unit without slots is given the default one.</summary>
    public UnoSkill? GetCurrentSkill()
    {
        if (skills.Count > 0)
            return skills[0].current ? Weapon?.skill ?? skills[0] : skills.Find(slot => slot.current);

        skills.Add(UnoSkill.DefaultMelee());
        skills[0].current = true;
        return skills[0];
    }

    /// <summary>Makes that slot the only current one; unless <paramref name="val"/>, slot 0 instead.</summary>
    public void SetCurrentSkill(UnoSkill? skl, bool val)
    {
        skills.ForEach(slot => slot.current = false);
        (val ? skl : skills.FirstOrDefault())?.current = true;
    }

    public Skillo? GetCurrentSkillFull() => GetCurrentSkill() is { } slot ? DatabaseItems.Instance.GetSkillFull(slot) : null;

    /// <summary>Gains and losses alike are scaled by the mana regeneration, and stop at 0 and at the maximum.</summary>
    public void AddMana(float amount, string reason)
    {
        var change = amount * (1 + currentPars.regen_mp_prc);
        if (mana + change < 0)
            change = -mana;
        if (mana + change > maxMana)
            change = maxMana - mana;
        if (SimulationGameModel.instance.OrNull() is { useLog: true } model)
            BattleTrace.Append(FormattableString.Invariant($"{model.GetMonLog(this)} mana {change}{reason}"));
        registeredMana += change;
    }

    /// <summary>Starts the ultimate's cooldown.</summary>
    public void ResetUlt()
    {
        foreach (var slot in skills.Where(slot => slot.isUlt))
            slot.lastUse = TimeManager.instance.tm;
    }

    /// <summary>The skill that its buffs have it cast in place of that one, with the chances that they state.</summary>
    public string GetReplace(string skl)
    {
        foreach (var entry in buffs.SelectMany(buff => Enumerable.Reverse(buff.skillReplaces)))
        {
            if (entry.Split('#') is [var chance, var replaced, var replacement, ..] && replaced == skl
                && int.TryParse(chance, CultureInfo.InvariantCulture, out var percent) && Rng.Range(0, 100) < percent)
                return replacement;
        }

        return skl;
    }

    public int GetRange() => Weapon is { range: > 0 } weapon ? (int)weapon.range : range;

    public float GetBasicSkillRange() => skills.Find(slot => slot.skillName.Contains("basic")) is { } basic
        ? DatabaseItems.Instance.FindMe(basic.skillName, 1, this)?.range ?? 1
        : 1;

    public float GetVal(string what) => what.ToLowerInvariant() switch
    {
        "health" => maxHealth,
        "attack" => attack,
        "mana" => mana,
        "armor" => defense,
        _ => 0,
    };

    /// <summary>What <see cref="GetVal"/> would be with that skill's payload added.</summary>
    public float GetValNext(string what, string skillNext)
    {
        var gain = DatabaseItems.Instance.FindMe(skillNext, 1, this)?.projectile.pars ?? new FullPars();
        return what switch
        {
            "health" => GetVal(what) + gain.health,
            "attack" => GetVal(what) + gain.p_atk,
            "mana" => GetVal(what) + gain.mana,
            "armor" => GetVal(what) + gain.p_def,
            _ => 0,
        };
    }
}
