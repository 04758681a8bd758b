namespace BattleSystem.Units;

public sealed partial class FullPars
{
    /// <summary>Adds the numbers and joins the labels. The sum has no formulas, and the default movement speed.</summary>
    public static FullPars operator +(FullPars a, FullPars b)
    {
        var sum = new FullPars();
        AddAttackAndDefence(sum, a, b);
        AddHealthManaAndShield(sum, a, b);
        AddRatesAndRegeneration(sum, a, b);
        AddAttributesAndProtections(sum, a, b);
        AddHitModifiers(sum, a, b);
        AddUpgradesAndSpecials(sum, a, b);
        sum.labelAdd = JoinLabels(a.labelAdd, b.labelAdd);
        return sum;
    }

    /// <summary>Scales the attack values of the block in place.</summary>
    public static void Mult(FullPars block, float k)
    {
        block.p_atk *= k;
        block.p_atk_prc *= k;
        block.m_atk *= k;
        block.m_atk_prc *= k;
    }

    /// <summary>Spends stars on randomly chosen class stats of the unit.</summary>
    public static void CreateUpgradeByStarsCount(int stars, MonsterParams unit)
    {
        var stats = ConfigConfig.GetMeStats(unit);
        for (var i = 0; i < stars; i++)
            ConfigConfig.IncMeStarsStat(stats[Rng.Range(0, stats.Count)], unit.upgradePars);
    }

    public FullPars Clone() => (FullPars)MemberwiseClone();

    /// <summary>The stars of an upgrade block, in which each stat holds the stars spent on it.</summary>
    public int GetMeStars() => (int)(
        p_atk + p_atk_prc + m_atk + m_atk_prc + p_def + p_def_prc + m_def + m_def_prc
        + health + health_prc + max_health + max_health_prc + mana + mana_prc + max_mana + max_mana_prc + shield + shield_prc
        + crit_rate_prc + crit_dmg_prc + regen_hp + regen_hp_prc + regen_mp + regen_mp_prc + heal_amplify_prc + atk_speed_prc + evade_prc
        + strength + agility + intelligence + move_speed_prc
        + protection_fire + protection_water + protection_wood + protection_light + protection_dark
        + lifesteal_prc + reflect_prc + initiative + heal_amplify);

    private static void AddAttackAndDefence(FullPars sum, FullPars a, FullPars b)
    {
        sum.p_atk = a.p_atk + b.p_atk;
        sum.p_atk_prc = a.p_atk_prc + b.p_atk_prc;
        sum.m_atk = a.m_atk + b.m_atk;
        sum.m_atk_prc = a.m_atk_prc + b.m_atk_prc;
        sum.p_def = a.p_def + b.p_def;
        sum.p_def_prc = a.p_def_prc + b.p_def_prc;
        sum.m_def = a.m_def + b.m_def;
        sum.m_def_prc = a.m_def_prc + b.m_def_prc;
    }

    private static void AddHealthManaAndShield(FullPars sum, FullPars a, FullPars b)
    {
        sum.health = a.health + b.health;
        sum.health_prc = a.health_prc + b.health_prc;
        sum.max_health = a.max_health + b.max_health;
        sum.max_health_prc = a.max_health_prc + b.max_health_prc;
        sum.mana = a.mana + b.mana;
        sum.mana_prc = a.mana_prc + b.mana_prc;
        sum.max_mana = a.max_mana + b.max_mana;
        sum.max_mana_prc = a.max_mana_prc + b.max_mana_prc;
        sum.shield = a.shield + b.shield;
        sum.shield_prc = a.shield_prc + b.shield_prc;
    }

    private static void AddRatesAndRegeneration(FullPars sum, FullPars a, FullPars b)
    {
        sum.crit_rate_prc = a.crit_rate_prc + b.crit_rate_prc;
        sum.crit_dmg_prc = a.crit_dmg_prc + b.crit_dmg_prc;
        sum.regen_hp = a.regen_hp + b.regen_hp;
        sum.regen_hp_prc = a.regen_hp_prc + b.regen_hp_prc;
        sum.regen_mp = a.regen_mp + b.regen_mp;
        sum.regen_mp_prc = a.regen_mp_prc + b.regen_mp_prc;
        sum.heal_amplify_prc = a.heal_amplify_prc + b.heal_amplify_prc;
        sum.received_heal_prc = a.received_heal_prc + b.received_heal_prc;
        sum.atk_spd = a.atk_spd + b.atk_spd;
        sum.atk_speed_prc = a.atk_speed_prc + b.atk_speed_prc;
        sum.evade_prc = a.evade_prc + b.evade_prc;
        sum.deb_reduce_tm = a.deb_reduce_tm + b.deb_reduce_tm;
    }

    private static void AddAttributesAndProtections(FullPars sum, FullPars a, FullPars b)
    {
        sum.strength = a.strength + b.strength;
        sum.agility = a.agility + b.agility;
        sum.intelligence = a.intelligence + b.intelligence;
        sum.move_speed_prc = a.move_speed_prc + b.move_speed_prc;
        sum.protection_fire = a.protection_fire + b.protection_fire;
        sum.protection_water = a.protection_water + b.protection_water;
        sum.protection_wood = a.protection_wood + b.protection_wood;
        sum.protection_light = a.protection_light + b.protection_light;
        sum.protection_dark = a.protection_dark + b.protection_dark;
    }

    private static void AddHitModifiers(FullPars sum, FullPars a, FullPars b)
    {
        sum.hit_heal = a.hit_heal + b.hit_heal;
        sum.lifesteal_prc = a.lifesteal_prc + b.lifesteal_prc;
        sum.reflect_prc = a.reflect_prc + b.reflect_prc;
        sum.initiative = a.initiative + b.initiative;
        sum.heal_amplify = a.heal_amplify + b.heal_amplify;
        sum.ability_amplify = a.ability_amplify + b.ability_amplify;
        sum.critDmg_reduction = a.critDmg_reduction + b.critDmg_reduction;
        sum.dmg_reduction = a.dmg_reduction + b.dmg_reduction;
        sum.ignoreMdef = a.ignoreMdef + b.ignoreMdef;
        sum.ignorePdef = a.ignorePdef + b.ignorePdef;
        sum.allDmgMultiply = a.allDmgMultiply + b.allDmgMultiply;
    }

    private static void AddUpgradesAndSpecials(FullPars sum, FullPars a, FullPars b)
    {
        sum.level = a.level + b.level;
        sum.copyNum = a.copyNum + b.copyNum;
        sum.canCrit = a.canCrit + b.canCrit;
        sum.canAnyCrit = a.canAnyCrit + b.canAnyCrit;
        sum.canUltCrit = a.canUltCrit + b.canUltCrit;
        sum.doubleHit = a.doubleHit + b.doubleHit;
        sum.bonusBasicPhys = a.bonusBasicPhys + b.bonusBasicPhys;
        sum.bonusBasicMag = a.bonusBasicMag + b.bonusBasicMag;
        sum.token1 = a.token1 + b.token1;
        sum.antiToken1 = a.antiToken1 + b.antiToken1;
        sum.slotAdd = a.slotAdd + b.slotAdd;
    }

    private static string JoinLabels(string a, string b) => a.Length > 0 && b.Length > 0 ? $"{a},{b}" : a + b;
}
