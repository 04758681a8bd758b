/*
 * Carries one parsed row of unit data; ConfigLoader hands its own list of these to the handlers of
 * onHeroesParsed, so they see the same objects.
 */
namespace BattleSystem.Config;

/// <summary>A row of the Heroes sheet: one unit at one level.</summary>
[Shared]
public sealed class FormatHero
{
    public string monsterName = "";
    public string displayName = "";
    public List<string> origins = [];
    public List<string> classes = [];
    public float health;
    public float maxHealth;
    public float mana;
    public float maxMana;
    public float armor;
    public float magicResist;
    public float attack;
    public float power;
    public float attackSpeed;
    public int rarity;
    public int cost;
    /// <summary>
    /// Together with monsterName it forms the key by which a cached table is checked for missing
    /// rows.
    /// </summary>
    public int level = 1;
    public int stars = 1;
    public string skillUltimate = "";
    public string skillBasic = "";
    public List<string> skillOthers = [];
    public string description = "";
    public string role = "";

    /// <summary>The picture that shows where the unit is best placed.</summary>
    public string formation = "";

    /// <summary>
    /// The values of m_atk and crit_dmg_prc are the same for every unit; a name not listed, health
    /// included, gives 0 rather than an error.
    /// </summary>
    public float GetMeStatVal(string parName) => parName switch
    {
        "p_atk" => attack,
        "m_atk" => 1,
        "p_def" => armor,
        "mana" => mana,
        "max_mana" => maxMana,
        "atk_spd" => attackSpeed,
        "m_def" => magicResist,
        "crit_dmg_prc" => 100,
        _ => 0,
    };
}
