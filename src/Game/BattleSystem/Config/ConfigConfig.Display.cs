namespace BattleSystem.Config;

public sealed partial class ConfigConfig
{
    /// <summary>A stat of the unit, as the hero screens show it.</summary>
    public static float GetMeStatVal(string parName, MonsterParams unit) => parName switch
    {
        "p_atk" => unit.attack,
        "m_atk" => unit.Mattack,
        "p_def" => unit.defense,
        "mana" => unit.mana,
        "max_mana" => unit.maxMana,
        "atk_spd" => unit.AtkSpeed,
        "m_def" => unit.resistance,
        "crit_rate_prc" => unit.currentPars.crit_rate_prc,
        "crit_dmg_prc" => unit.currentPars.crit_dmg_prc,
        "range" => unit.GetBasicSkillRange(),
        _ => 0,
    };

    /// <summary>Stats such as "health" and "agility" need no other name.</summary>
    public static string GetMeStatHumanName(string parName) => parName switch
    {
        "p_atk" => "physical damage",
        "p_atk_prc" => "physical damage %",
        "m_atk" => "magic damage",
        "m_atk_prc" => "magic damage %",
        "p_def" => "physical defense",
        "p_def_prc" => "physical defense %",
        "m_def" => "magic defense",
        "m_def_prc" => "magic defense %",
        "health_prc" => "health %",
        "max_health" => "max health",
        "max_health_prc" => "max health %",
        "mana_prc" => "mana %",
        "max_mana" => "max mana",
        "max_mana_prc" => "max mana prc",
        "shield_prc" => "shield %",
        "crit_rate_prc" => "crit rate",
        "crit_dmg_prc" => "crit damage",
        "regen_hp" => "regen health",
        "regen_hp_prc" => "regen health %",
        "regen_mp" => "regen mp",
        "regen_mp_prc" => "regen mp %",
        "heal_amplify_prc" => "heal amplify %",
        "atk_speed_prc" => "attack speed",
        "evade_prc" => "evasion",
        "move_speed" => "movement speed",
        "move_speed_prc" => "movement speed %",
        "protection_fire" => "protection from fire",
        "protection_water" => "protection from water",
        "protection_wood" => "protection from wood",
        "protection_light" => "protection from light",
        "protection_dark" => "protection from dark",
        "lifesteal_prc" => "lifesteal",
        "reflect_prc" => "reflect",
        "heal_amplify" => "heal amplify",
        _ => parName,
    };
}
