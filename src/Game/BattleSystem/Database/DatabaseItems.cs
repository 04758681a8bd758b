namespace BattleSystem.Database;

/// <summary>The battle's design database: skills and unit templates built from the tables, and the catalogue of items and tasks.</summary>
public sealed partial class DatabaseItems : Component
{
    public static DatabaseItems Instance = null!;

    public SceneObject allAnim = null!;

    /// <summary>Stands in for a sound that is not registered.</summary>
    public AudioClip emptySnd = null!;

    /// <summary>The template that every cast copies.</summary>
    public SceneObject projectile = null!;

    /// <summary>The template of flying loot.</summary>
    public SceneObject projectileTrail = null!;

    /// <summary>Holds the loot sets.</summary>
    public SceneObject sets = null!;

    public List<Itemo> allItems = [];
    public List<TriggersDisappearTag> allTriggersOnDisapearTags = [];
    public List<TagCancelTag> allVisualCancels = [];
    public List<BuffSelect> buffSelects = [];
    public List<ElTasko> allTasks = [];
    public List<ElTasko> allShop = [];
    public List<ElTasko> allDaily = [];
    public List<ElTasko> allWeekly = [];

    // The loader's own lists.
    public List<FormatSkill> savedSkills = [];
    public List<FormatHero> savedHeroes = [];
    public List<FormatBonusOrigins> bonuses = [];
    public List<FormatArtefact> artefacts = [];

    static DatabaseItems() => Runtime.OnReset(() => Instance = null!);

    public void OnArtefactsParsed(List<FormatArtefact> rows) => artefacts = rows;

    public void OnBonusParsed(List<FormatBonusOrigins> rows) => bonuses = rows;

    public FormatSkill? GetSkillByID(string id) => savedSkills.Find(row => row.skillName == id);

    public FormatHero? GetHeroByID(string id) => savedHeroes.Find(row => row.monsterName == id);

    public Itemo? GetMeItem(string id) => allItems.Find(item => item.name == id);

    public BuffSelect? GetMeBuff(string nm) => buffSelects.Find(buff => buff.name == nm);

    /// <summary>The skill of an artefact. Stats in braces after the artefact's name are carried over.</summary>
    public string? GetArtefactSkill(string nm)
    {
        var name = nm.Split('{')[0];
        return artefacts.Find(row => row.artefactName == name) is { } artefact ? artefact.skill + nm[name.Length..] : null;
    }

    /// <summary>A card of a catalogue item; for any other name, a card of the unit of that name.</summary>
    public Itemo? CreateItemByName(string nm, EnemyUpgrades? up = null, int amn = 1, bool taken = false, string extr = "")
    {
        if (GetMeItem(nm)?.Clone() is { } card)
        {
            (card.amount, card.taken, card.extrMess) = (amn, taken, extr);
            return card;
        }

        Log.Info($"Error finding item : {nm}");
        if (GetDummyMonsterByName(nm, up?.level ?? 1) is not { } unit)
            return null;

        unit.RecalcParams();
        return new Itemo { name = nm, typo = Itemo.ItemType.monster, amount = 1, pMonster = unit, rarity = unit.rarity };
    }

    /// <summary>Cards for a list of amounts. Given a store they show a cost: <c>amount2</c> is needed, <c>amount</c> is held.</summary>
    public List<Itemo> GetMeItemsByList(IEnumerable<Bon> itm, Inventary? ii = null)
    {
        List<Itemo> cards = [];
        foreach (var wanted in itm)
        {
            if (CreateItemByName(wanted.Key) is not { } card)
                continue;

            if (ii.Exists())
                (card.amount2, card.amount) = (wanted.Value, ii.items.Find(held => held.name == wanted.Key)?.amount ?? card.amount);
            else
                card.amount = wanted.Value;
            cards.Add(card);
        }
        return cards;
    }

    protected override void OnCreate()
    {
        Instance = this;
        foreach (var more in Owner.GetAllInChildren<AddData>())
        {
            allSkills.AddRange(more.allSkills);
            buffSelects.AddRange(more.buffSelects);
            allDaily.AddRange(more.allDaily);
            allWeekly.AddRange(more.allWeekly);
        }

        allSkills.ForEach(skill => Index(skill));
        ConfigLoader.onHeroesParsed += OnHeroesParsed;
        ConfigLoader.onArtefactsParsed += OnArtefactsParsed;
        ConfigLoader.onBonusParsed += OnBonusParsed;
        ConfigLoader.onSkillsParsed += OnSkillsParsed;
    }

    protected override void OnDestroy()
    {
        Log.Info("DATABASE DESTROYED");
        ConfigLoader.DropRowHandlers();
    }

    private static void SkipRow(AdminTypes table, int index, string name, string problem) =>
        Log.Error($"Table {table}, row {index + 2} (\"{name}\") is skipped: {problem}");
}
