namespace BattleSystem.Stats;

/// <summary>The battle's meters, and the player's counters and tasks. None of it is saved. This file holds the meters.</summary>
public sealed partial class ModelStatistics : Component
{
    public static ModelStatistics instance = null!;

    /// <summary>By unit id, in the order in which the units joined. It stays readable until the next battle starts.</summary>
    [NotCopied] public OrderedDictionary<int, BattleStat> battleStats = [];

    /// <summary>The same for the round in progress.</summary>
    [NotCopied] public OrderedDictionary<int, BattleStat> battleStatsRound = [];

    static ModelStatistics() => Runtime.OnReset(() => instance = null!);

    public void UserPressBattle(ArgPass? obj)
    {
        battleStatsRound.Clear();
        battleStats.Clear();
        foreach (var unit in MonsterSpawn.instance.Units)
        {
            // A unit that was placed in this very frame has no id of its own yet.
            unit.StartUp();
            var artefacts = unit.GetBuffsWithPref(SimulationGameModel.ArtefactPrefix).ConvertAll(buff => buff.skillName);
            MonsterRegisterDealt(unit, 0, artefacts, force: true);
        }
    }

    /// <param name="who1">Who dealt it.</param>
    /// <param name="amount">Damage or, when negative, healing.</param>
    /// <param name="arto">The artefacts to note in a new entry.</param>
    /// <param name="force">Counts even though no battle is in progress.</param>
    public void MonsterRegisterDealt(MonsterParams who1, int amount, List<string>? arto = null, bool force = false)
    {
        if (!(force || MainStates.InProgress) || AccountOf(who1) is not { } unit)
            return;

        foreach (var entry in EntriesOf(unit, arto))
        {
            entry.damageDealt += Math.Max(0, amount);
            entry.damageHeal -= Math.Min(0, amount);
        }
    }

    public void MonsterRegisterTaken(MonsterParams who1, int amount)
    {
        if (amount <= 0 || !MainStates.InProgress || AccountOf(who1) is not { } unit)
            return;

        foreach (var entry in EntriesOf(unit, null))
            entry.damageShield += amount;
    }

    /// <summary>The damage that the unit has dealt in this round.</summary>
    public long GetDealt(MonsterParams who) => battleStatsRound.Values.FirstOrDefault(entry => entry.mon == who)?.damageDealt ?? 0;

    /// <summary>The largest values of the battle: of any meter, and of each.</summary>
    public (float any, float dealt, float heal, float taken) GetMaxStat()
    {
        var (dealt, heal, taken) = (Max(entry => entry.damageDealt), Max(entry => entry.damageHeal), Max(entry => entry.damageShield));
        return (Math.Max(dealt, Math.Max(heal, taken)), dealt, heal, taken);

        long Max(Func<BattleStat, long> meter) => battleStats.Values.Select(meter).DefaultIfEmpty().Max();
    }

    /// <summary>How many units of either side did better than a hero; all of them when it took no part.</summary>
    /// <param name="who">The hero's name in lower case.</param>
    /// <param name="level">Its level.</param>
    /// <param name="tp">"dealt", "taken" or "heal".</param>
    public int GetPlaceInStat(string who, int level, string tp)
    {
        var hero = battleStats.Values.LastOrDefault(
            entry => (entry.tag, entry.nm.ToLowerInvariant(), entry.lvl) == (Sides.Player, who, level));
        return hero is null ? battleStats.Count : battleStats.Values.Count(entry => Meter(entry) > Meter(hero));

        long Meter(BattleStat entry) => tp switch
        {
            "dealt" => entry.damageDealt,
            "taken" => entry.damageShield,
            "heal" => entry.damageHeal,
            _ => 0,
        };
    }

    protected override void OnCreate()
    {
        instance = this;
        EventManager.USER_PRESS_BATTLE += UserPressBattle;
        EventManager.UNIT_DEAD += UnitDead;
        if (Get<Inventary>() is { } store)
            (store.onAdd, store.onDel) = (UpdateTasksGet, UpdateTasksDel);
    }

    protected override void OnDestroy()
    {
        EventManager.USER_PRESS_BATTLE -= UserPressBattle;
        EventManager.UNIT_DEAD -= UnitDead;
    }

    /// <summary>Who is credited: a summon's owner, and nobody for walls and for summons that have lost their owner.</summary>
    private static MonsterParams? AccountOf(MonsterParams unit) => unit.dontTrack || unit.Owner.Name.Contains(DungeonLegend.Wall)
        ? null
        : (unit.owner.OrNull() ?? unit) is { isSummon: false } account ? account : null;

    private BattleStat[] EntriesOf(MonsterParams unit, List<string>? artefacts)
    {
        if (!battleStats.TryGetValue(unit.curId, out var battle))
            (battleStats[unit.curId] = battle = BattleStat.Of(unit)).arts = artefacts ?? [];
        if (!battleStatsRound.TryGetValue(unit.curId, out var round))
            battleStatsRound[unit.curId] = round = BattleStat.Of(unit);
        return [battle, round];
    }
}
