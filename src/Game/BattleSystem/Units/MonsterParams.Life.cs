namespace BattleSystem.Units;

public sealed partial class MonsterParams
{
    public const int MonsterLayer = 9;

    /// <summary>An object rather than a flag, since a hero takes over every field of its card's unit, which has started.</summary>
    [NotCopied] private SceneObject? startedOn;

    [NotCopied] private Inventary? inventary;

    public bool isLocked
    {
        get => _isLocked;
        set
        {
            _isLocked = value;
            HandleBuffViuals();
        }
    }

    /// <summary>How many units follow this one as their target.</summary>
    public int meTarget => SimulationGameModel.instance.OrNull()?.GetMeAsTargetCount(Owner) ?? 0;

    /// <summary>Readies the unit. Whoever needs it before its first frame calls this early; a second call does nothing.</summary>
    public void StartUp()
    {
        if (startedOn == Owner)
            return;

        startedOn = Owner;
        DungeonLegend.instance.OrNull()?.CalculateLight(Owner);
        curId = id++;
        if (Owner.Layer == 0 && Owner.Tag != "World")
            Owner.Layer = MonsterLayer;
        inventary = Get<Inventary>();
        if (!dontTrack)
            ApplyLevelReplacements();
        RecalcParams();
        if (!dontTrack)
            JoinBattle();
        WatchBuffs();
    }

    public void CalcTags() => (calcTags, isCalcTags) = (SkillExecutor.CalcTags(tags), true);

    /// <summary>Takes the lists themselves, not copies.</summary>
    public void AssignTags(List<string> tags, List<string> allyTags, List<string> enemyTags) =>
        (this.tags, this.allyTags, this.enemyTags) = (tags, allyTags, enemyTags);

    public void DestriyEntities()
    {
        for (var i = entities.Count - 1; i >= 0; i--)
            entities[i].OrNull()?.Destroy();
        entities.Clear();
    }

    protected override void OnStart() => StartUp();

    protected override void OnUpdate() => HandleTimeBuffs(false);

    protected override void OnDestroy()
    {
        buffs.OnAddItem -= OnBuffAdded;
        buffs.OnRemoveItem -= OnBuffRemoved;
        if (!dontTrack)
            HealthSystem.instance.OrNull()?.CleanBuffs(Owner, 0);
        DestriyEntities();
    }

    private void ApplyLevelReplacements()
    {
        if (SimulationGameModel.instance.OrNull() is not { } model || !DungeonLegend.instance.Exists())
            return;

        var letter = DungeonLegend.instance.GetMonsterLetterBack(Owner);
        if (model.skillReplaces.FindAll(slot => slot.who.StartsWith(letter)) is { Count: > 0 } slots)
            skills = slots;
        if (model.paramReplaces.Find(entry => entry.who == letter) is not { } factors)
            return;

        // The block may be that of a card, which would hand on the factors each time it is placed.
        iniPars = iniPars.Clone();
        iniPars.max_health *= factors.hpKoef;
        iniPars.health *= factors.hpKoef;
        iniPars.p_atk *= factors.atkKoef;
    }

    private void JoinBattle()
    {
        WorldoSettings.instance.OrNull()?.AddUnit(this, unitWorld);
        if (noVisualBuff)
            return;

        Owner.GetOrAdd<BuffVisualController>();
        HandleBuffViuals();
    }
}
