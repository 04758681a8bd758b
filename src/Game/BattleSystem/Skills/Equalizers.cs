/*
 * Spreads the effect of one payload over the caster's side. ShareMana divides an amount among the
 * allies at once. ShareHealth first adjusts the damage registered on each ally towards the side's
 * average health, then heals them after a short delay through the executor's usual damage path.
 * Both take their allies from AlliesOf, which reads the spawn registry anew for each call.
 */
namespace BattleSystem.Skills;

/// <summary>The payloads that share mana or health among the caster's whole side.</summary>
internal static class Equalizers
{
    private const float HealDelay = 0.15f;
    private const float EffectSeconds = 1.5f;

    public static void ShareMana(MonsterParams caster, Projecto payload)
    {
        var allies = AlliesOf(caster);
        BattleEffects.PlayExtra("mana_buff", caster.Owner.Position);
        foreach (var ally in allies)
        {
            // The pool is split evenly and cut to a whole number: 100 among three allies gives 33
            // each.
            ally.AddMana((int)((payload.pars.m_atk_prc * caster.Mattack + payload.pars.mana) / allies.Count), "equalize");
            if (ally != caster)
                Show("mp_equal", ally, height: 0.7f);
        }
    }

    public static void ShareHealth(MonsterParams caster, Projecto payload)
    {
        var allies = AlliesOf(caster);
        // The cast prevents integer division. Allies at 30 of 100 and 90 of 100 give a share of
        // 0.6.
        var share = (float)allies.Sum(ally => ally.health) / allies.Sum(ally => ally.maxHealth);
        // With that share, the ally at 90 registers -30. The one at 30 would get +30, but the sum
        // is capped at zero, so registered damage never turns into a surplus.
        foreach (var ally in allies)
            ally.registeredDamage = Math.Min(0, ally.registeredDamage + (int)(share * ally.maxHealth - ally.health));
        var amount = payload.pars.m_atk_prc * caster.Mattack;
        foreach (var ally in allies)
            FunctionTimer.Create(() => Heal(ally, caster, amount), HealDelay);
    }

    /// <summary>The amount is what the caster's power gave at the blast, whatever has happened to it since.</summary>
    private static void Heal(MonsterParams ally, MonsterParams caster, float amount)
    {
        // The delay gives either unit time to die or vanish. The ally must be alive, while the
        // caster need only exist.
        if (!ally.Exists() || ally.L_dead || !caster.Exists())
            return;

        var heal = new Projecto
        {
            instant = true,
            applyAsDamage = true,
            pars = new FullPars { health = amount },
            refSkil = DatabaseItems.Instance.GetCurrentSkillFull("overheal"),
            who = caster,
        };
        SkillExecutor.instance.ApplyDamage(ally, heal, false, false);
        Show("hp_equal", ally, height: 0.5f);
    }

    /// <summary>
    /// Membership is read from the other unit's allyTags against the caster's first tag, so the
    /// caster must have at least one tag.
    /// </summary>
    private static List<MonsterParams> AlliesOf(MonsterParams caster) =>
        [.. MonsterSpawn.instance.Units.Where(unit => unit.allyTags.Contains(caster.tags[0]))];

    private static void Show(string effect, MonsterParams unit, float height) => BattleEffects.Place(
        ResourceHolder.instance.OrNull()?.miscGo.GetValueOrDefault(effect), unit.Owner.Position + new Vector3(0, height, 0), EffectSeconds);
}
