namespace BattleSystem.Units;

/// <summary>Tells buffs from debuffs. A larger mana pool delays the ultimate, so it counts against the attack.</summary>
internal static class BuffTraits
{
    extension(Projecto buff)
    {
        /// <summary>It is of the passing kind that a skill brought, and so may be cleansed if it does harm.</summary>
        public bool IsCleansable =>
            buff is { instant: false, passive: false, refSkil.skillName.Length: > 0 }
            && !buff.IsFrom(SimulationGameModel.ArtefactPrefix) && !buff.IsFrom(SimulationGameModel.PerkPrefix);

        /// <summary>Whether it comes from a skill whose name contains the text.</summary>
        public bool IsFrom(string text) => buff.refSkil?.skillName.Contains(text) == true;
    }

    extension(FullPars p)
    {
        public bool RaisesHealth => p.HealthStats.Any(stat => stat > 0);

        public bool LowersHealth => p.HealthStats.Any(stat => stat < 0);

        public bool RaisesAttack => p.AttackStats.Any(stat => stat > 0) || p.bonusBasicMag > 0 || p.bonusBasicPhys > 0;

        public bool LowersAttack => p.AttackStats.Any(stat => stat < 0) || p.max_mana > 0;

        public bool RaisesDefence => p.DefenceStats.Any(stat => stat > 0);

        public bool LowersDefence => p.DefenceStats.Any(stat => stat < 0);

        private float[] HealthStats => [p.max_health, p.max_health_prc, p.health, p.health_prc, p.received_heal_prc];

        private float[] AttackStats => [p.p_atk, p.p_atk_prc, p.m_atk, p.m_atk_prc, p.atk_spd, p.atk_speed_prc, p.mana];

        private float[] DefenceStats => [p.p_def, p.p_def_prc, p.m_def, p.m_def_prc, p.dmg_reduction];
    }
}
