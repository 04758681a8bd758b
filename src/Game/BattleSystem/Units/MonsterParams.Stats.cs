/*
 * Works out a unit's effective figures afresh on each read, from the stat blocks and the
 * registered changes. Most take a flat value times one plus a fraction and cut off the decimals.
 * Health, maximum health and both attacks go through Upgraded, which also applies level and
 * rarity.
 */
namespace BattleSystem.Units;

public sealed partial class MonsterParams
{
    private const float GrowthPerLevelStep = 1.1f;

    public Itemo.RarityType rarity => (Itemo.RarityType)(int)upgradePars.copyNum;

    /// <summary>Its own list, unless a buff grants further labels.</summary>
    public List<string> labels
    {
        // With granted labels each read builds a new list, so a change to the result does not
        // reach _labels.
        get => currentPars.labelAdd.Length == 0 ? _labels : [.. _labels, .. currentPars.labelAdd.Split(',')];
        set => _labels = value;
    }

    /// <summary>
    /// Read from currentPars, whereas the growth in Upgraded follows upgradePars.level, which
    /// ReceiveExp raises.
    /// </summary>
    public int level => (int)currentPars.level;

    public int shield => (int)(currentPars.shield * (1 + currentPars.shield_prc));

    public int defense => (int)(currentPars.p_def * (1 + currentPars.p_def_prc));

    public int resistance => (int)(currentPars.m_def * (1 + currentPars.m_def_prc));

    /// <summary>Not clamped: it is below 0 after an overkill.</summary>
    public int health => Upgraded(currentPars.health, currentPars.health_prc) + registeredDamage;

    public int maxHealth => Upgraded(currentPars.max_health, currentPars.max_health_prc);

    /// <summary>What the next level step would add.</summary>
    public int maxHealthDelta => Upgraded(currentPars.max_health, currentPars.max_health_prc, extraSteps: 1) - maxHealth;

    /// <summary>
    /// Cut off after adding, so fractions in registeredMana count: 0.5 + 10.5 gives 11.
    /// </summary>
    public int mana => (int)(registeredMana + currentPars.mana * (1 + currentPars.mana_prc));

    public int maxMana => (int)(currentPars.max_mana * (1 + currentPars.max_mana_prc));

    public int attack => Upgraded(currentPars.p_atk, currentPars.p_atk_prc);

    /// <inheritdoc cref="maxHealthDelta"/>
    public int attackDelta => Upgraded(currentPars.p_atk, currentPars.p_atk_prc, extraSteps: 1) - attack;

    public int Mattack => Upgraded(currentPars.m_atk, currentPars.m_atk_prc);

    public float AtkSpeed => currentPars.atk_spd * (1 + currentPars.atk_speed_prc);

    /// <summary>
    /// Whole steps despite the type: 2.5 with a fraction of 0.1 gives 2.
    /// </summary>
    public float moveSpeed => (int)(currentPars.move_speed * (1 + currentPars.move_speed_prc));

    public float evade => currentPars.evade_prc;

    /// <summary>
    /// With flat 100, fraction 0.5, level 2 and rarity factor 1, it is 100 * 1.5 * 1.21 = 181; one
    /// extra step gives 199, a delta of 18.
    /// </summary>
    private int Upgraded(float flat, float fraction, int extraSteps = 0)
    {
        // A rarity outside the table takes its nearest end.
        var rarityFactor = ConfigConfig.rarEff[Mathx.Clamp((int)rarity, 0, ConfigConfig.rarEff.Count - 1)];
        return (int)(flat * (1 + fraction) * MathF.Pow(GrowthPerLevelStep, upgradePars.level + extraSteps) * rarityFactor);
    }
}
