namespace BattleSystem.Units;

/// <summary>
/// A stat block: what a unit has, or what a payload or an item changes. The field names are the keys of the skill table's JSON.
/// "p_" is physical, "m_" magic, "_prc" a fraction (0.25 is +25 %), and "_eval" a formula that a cast works out into the number.
/// </summary>
public sealed partial class FullPars
{
    public float p_atk;
    public string p_atk_eval = "";
    public float p_atk_prc;
    public string p_atk_prc_eval = "";
    public float m_atk;
    public string m_atk_eval = "";
    public float m_atk_prc;
    public string m_atk_prc_eval = "";
    public float p_def;
    public string p_def_eval = "";
    public float p_def_prc;
    public string p_def_prc_eval = "";
    public float m_def;
    public string m_def_eval = "";
    public float m_def_prc;
    public string m_def_prc_eval = "";

    public float health;
    public string health_eval = "";
    public float health_prc;
    public string health_prc_eval = "";
    public float max_health;
    public string max_health_eval = "";
    public float max_health_prc;
    public string max_health_prc_eval = "";
    public float mana;
    public string mana_eval = "";
    public float mana_prc;
    public string mana_prc_eval = "";
    public float max_mana;
    public string max_mana_eval = "";
    public float max_mana_prc;
    public string max_mana_prc_eval = "";
    public float shield;
    public string shield_eval = "";
    public float shield_prc;
    public string shield_prc_eval = "";

    public float crit_rate_prc;
    public string crit_rate_prc_eval = "";
    public float crit_dmg_prc;
    public string crit_dmg_prc_eval = "";
    public float regen_hp;
    public string regen_hp_eval = "";
    public float regen_hp_prc;
    public string regen_hp_prc_eval = "";
    public float regen_mp;
    public string regen_mp_eval = "";

    /// <summary>Scales every change of mana, costs too.</summary>
    public float regen_mp_prc;
    public string regen_mp_prc_eval = "";

    public float heal_amplify_prc;
    public string heal_amplify_prc_eval = "";
    public float received_heal_prc;
    public float atk_spd;
    public float atk_speed_prc;
    public string atk_speed_prc_eval = "";
    public float evade_prc;
    public string evade_prc_eval = "";

    /// <summary>How much shorter debuffs last on the unit.</summary>
    public float deb_reduce_tm;

    public float strength;
    public float agility;
    public float intelligence;
    public float move_speed = 3;
    public float move_speed_prc;
    public float protection_fire;
    public float protection_water;
    public float protection_wood;
    public float protection_light;
    public float protection_dark;

    public string hit_heal_prc_eval = "";

    /// <summary>Health regained with every hit that lands.</summary>
    public float hit_heal;

    public float lifesteal_prc;
    public float reflect_prc;

    /// <summary>The key of the turn order, written by the round engine.</summary>
    public float initiative;

    public float heal_amplify;
    public float ability_amplify;
    public float critDmg_reduction;
    public string dmg_reduction_eval = "";
    public float dmg_reduction;
    public float ignoreMdef;
    public float ignorePdef;
    public string allDmgMultiply_eval = "";
    public float allDmgMultiply;

    /// <summary>In an upgrade block, the number of level steps bought.</summary>
    public float level;

    /// <summary>In an upgrade block, the <see cref="Itemo.RarityType"/>.</summary>
    public float copyNum;

    public string who = "";
    public int canCrit;
    public int canAnyCrit;
    public int canUltCrit;

    /// <summary>The chance of a second basic hit.</summary>
    public float doubleHit;

    public float bonusBasicPhys;
    public string bonusBasicMagEval = "";
    public float bonusBasicMag;

    /// <summary>Tokens that each basic hit leaves on its target.</summary>
    public int token1;

    public int antiToken1;

    /// <summary>Extra heroes that the side may field.</summary>
    public int slotAdd;

    /// <summary>Labels that the unit gains, separated by commas.</summary>
    public string labelAdd = "";
}
