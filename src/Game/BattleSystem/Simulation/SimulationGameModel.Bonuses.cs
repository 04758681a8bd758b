/*
 * Works out the faction bonuses, perks and skill trees of both sides and casts them as skills
 * through units on the field. UnitDragged drives this: it strips earlier buffs by name prefix, has
 * CalculateFactionBuffs fill heroBuffs and enemyBuffs, and then casts, so the order of its steps
 * matters. The shared bonus table is sorted in place on the way, which EarnedBonuses relies on.
 * Other methods read buffs back by prefix for display and counts, or add up extra slots.
 */
namespace BattleSystem.Simulation;

public sealed partial class SimulationGameModel
{
    public const string ArtefactPrefix = "art_";
    public const string PerkPrefix = "perk_";
    public const string BonusPrefix = "bonus_";

    /// <summary>The names of the faction bonuses that the side has earned.</summary>
    public List<string> heroBuffs = [];

    /// <inheritdoc cref="heroBuffs"/>
    public List<string> enemyBuffs = [];

    private const int Unrelated = 100;
    /// <summary>
    /// Bonus names closer than this are one family: tier 3 against tier 1 differs by 2, but 4
    /// against 1 by 3, which would already count as another family.
    /// </summary>
    private const int TiersInFamily = 3;
    private const int SlotsBeyondCompare = 100;
    private const float ShowArtsDelay = 0.2f;

    /// <summary>Gives both sides their faction bonuses, perks and skill trees anew, for those who stand on the field now.</summary>
    public void UnitDragged(ArgPass? obj)
    {
        ApplyMode();
        var heroes = UnitsOf(Sides.Player).ToList();
        // The hero who brings the fewest slots, as losing that one lowers the limit least; the
        // first among equals, or null when no hero qualifies.
        var spare = heroes.Where(hero => hero.currentPars.slotAdd < SlotsBeyondCompare).MinBy(hero => hero.currentPars.slotAdd);
        var units = Units.ToList();
        // Comes before the casts, or each drag would add to the buffs of the last.
        units.ForEach(unit => unit.RemoveBuffsWithPref(PerkPrefix));
        units.ForEach(unit => unit.RemoveBuffsWithPref(BonusPrefix));

        CalculateFactionBuffs(out heroBuffs, out enemyBuffs);
        ApplyFactionBuffs(heroBuffs, enemyBuffs);
        ApplyPerks();
        ApplySkillTrees();
        EventManager.BUFFS_APPLIED?.Invoke(null);
        FunctionTimer.Create(ShowArts, ShowArtsDelay);

        // Taking away a hero who brought extra slots can leave too many behind. Once the fight is on, summons would count too.
        if (spare is not null && MainStates.Placing && MainStates.instance.MAX_UNITS < heroes.Count)
            MainStates.instance.Released(Vector3.Zero, spare.Owner, Vector3.Zero, posToCam: false, forceCancel: true);
        FunctionTimer.Create(RecalcBuffVisuals, BonusDelay);
    }

    public void CalculateFactionBuffs(out List<string> heroBuffs, out List<string> enemyBuffs)
    {
        // EarnedBonuses reads heroKingdom and enemyKingdom, so they are refilled first.
        RefillKigndoms();
        // Descending by ordinal value, so that a name ending in 3 comes before its siblings in 2
        // and 1.
        DatabaseItems.Instance.bonuses.Sort((a, b) => string.CompareOrdinal(b.bonusName, a.bonusName));
        heroBuffs = EarnedBonuses(Sides.Player, heroKingdom);
        enemyBuffs = EarnedBonuses(Sides.Enemy, enemyKingdom);
    }

    public void ApplyFactionBuffs(List<string> heroBuffs, List<string> enemyBuffs)
    {
        HashSet<(string Side, string Bonus)> castOnce = [];
        foreach (var unit in Units.Where(unit => !unit.Owner.Name.Contains(DungeonLegend.Wall)).ToList())
        {
            var side = unit.tags.Find(tag => tag is Sides.Player or Sides.Enemy);
            // A unit with neither side's tag takes the enemy's bonuses.
            foreach (var name in side == Sides.Player ? heroBuffs : enemyBuffs)
            {
                var bonus = DatabaseItems.Instance.bonuses.First(row => row.bonusName == name);
                var skill = DatabaseItems.Instance.FindMe(bonus.skill, 1);
                // With all set, labels do not matter; otherwise the unit needs the label of every
                // condition, and an empty condition list lets it through.
                var qualifies = skill?.all == true || bonus.conditions.TrueForAll(condition => unit.labels.Contains(condition.label));
                // Add comes last, so only a qualifying unit uses up the single cast of a first
                // skill; for the next one on that side it returns false. Units without a side are
                // not limited.
                if (qualifies && (skill?.first != true || side is null || castOnce.Add((side, name))))
                    Cast(unit, bonus.skill);
            }
        }
    }

    public void ApplyPerks()
    {
        CastByFirst(Sides.Player, curLevel.heroPerks);
        CastByFirst(Sides.Enemy, curLevel.enemyPerks);
    }

    public void ApplySkillTrees()
    {
        CastByFirst(Sides.Player, curLevel.heroSkillTree);
        CastByFirst(Sides.Enemy, curLevel.enemySkillTree);
    }

    /// <summary>How far apart two bonus names are. Digits count with their sign; letters weigh tenfold.</summary>
    public int GetCompare(string s1, string s2) => s1.Length != s2.Length
        ? Unrelated
        : s1.Zip(s2, (a, b) => char.IsAsciiDigit(a) && char.IsAsciiDigit(b) ? a - b : 10 * Math.Abs(a - b)).Sum();

    /// <summary>Whether the bonus has a higher tier.</summary>
    public bool HaveSuperior(string bName) =>
        DatabaseItems.Instance.bonuses.Exists(row => GetCompare(row.bonusName, bName) is >= 1 and <= 9);

    /// <summary>The units of a side that carry a label. Twins count once.</summary>
    public List<SceneObject> GetMeMonsters(string tg, string lbl) =>
        [.. UnitsOf(tg).Where(unit => unit.labels.Contains(lbl)).DistinctBy(unit => unit.monName).Select(unit => unit.Owner)];

    /// <summary>The faction buffs that units of the side carry.</summary>
    public List<string> GetMeMaxSynergies(string tg) =>
        [.. UnitsOf(tg).SelectMany(unit => unit.GetBuffsWithPref(BonusPrefix)).Select(buff => buff.skillName).Distinct()];

    public void ShowArts()
    {
        foreach (var unit in Units)
            HealthSystem.instance.OrNull()?.ShowArtefactBuffs(unit.Owner, unit.GetBuffsWithPref(ArtefactPrefix));
    }

    public void HideArtefactsBuffs()
    {
        foreach (var unit in Units)
            HealthSystem.instance.OrNull()?.HideArtefactBuffs(unit.Owner);
    }

    public int GetArtefactsEquippedNum(string tg) => UnitsOf(tg).Sum(unit => unit.GetBuffsWithPref(ArtefactPrefix).Count);

    /// <summary>1 for a unit that wears any artefact, otherwise 0.</summary>
    public int GetArtefactsRedoNum(MonsterParams mon) => Math.Sign(mon.GetBuffsWithPref(ArtefactPrefix).Count);

    public int GetExtraSlots(string tg)
    {
        var slots = 0;
        foreach (var body in MonsterSpawn.instance.spawnedMonsters)
        {
            // Skips destroyed bodies and those without MonsterParams. Slots of 1 and 2 give 3,
            // which MAX_UNITS adds to the player's team size.
            if (body.OrNull()?.Get<MonsterParams>() is { } unit && unit.tags.Contains(tg))
                slots += unit.currentPars.slotAdd;
        }

        return slots;
    }

    private static IEnumerable<MonsterParams> UnitsOf(string side) => Units.Where(unit => unit.tags.Contains(side));

    private static void Cast(MonsterParams unit, string skill) =>
        SkillExecutor.instance.ExecuteSkillDelayed(unit, UnoSkill.Named(skill), 0, null);

    private static void CastByFirst(string side, List<string> skills)
    {
        // One unit casts the whole list for its side, and a side without units casts nothing.
        if (UnitsOf(side).FirstOrDefault() is { } caster)
            skills.ForEach(skill => Cast(caster, skill));
    }

    private static void RecalcBuffVisuals()
    {
        foreach (var unit in Units)
            unit.Get<BuffVisualController>()?.RecalcBuffVisuals();
    }

    /// <summary>The rows come highest tier first, so a family's lower tiers give way.</summary>
    private List<string> EarnedBonuses(string side, List<int> kingdom)
    {
        List<string> earned = [];
        foreach (var bonus in DatabaseItems.Instance.bonuses)
        {
            // Only earned names are compared, so a lower tier gets its chance when the higher one
            // fails. With "elf3" earned, "elf2" is 1 away and dropped, while a name of another
            // length is 100 away and judged by itself. A kingdom index past the list reads as 0,
            // enough only for a tower of 0 or less.
            if (!earned.Exists(name => GetCompare(name, bonus.bonusName) < TiersInFamily)
                && bonus.conditions.TrueForAll(condition => GetMeMonsters(side, condition.label).Count >= condition.count)
                && kingdom.ElementAtOrDefault(bonus.kindex) >= bonus.tower)
                earned.Add(bonus.bonusName);
        }

        return earned;
    }
}
