using BattleSystem.Stats;

namespace BattleSystem.Simulation;

/// <summary>The state of the battle and the player's cards, from which heroes are put on the field.</summary>
public sealed partial class MainStates : Component
{
    public static MainStates instance = null!;

    public ExtendedValue<BattleStates> curBattleState = new();

    /// <summary>Holds the cards.</summary>
    public Inventary inventory = null!;

    public ExtendedList<Itemo> team = [];

    private const char PlacedHero = 'x';

    static MainStates() => Runtime.OnReset(() => instance = null!);

    public enum BattleStates
    {
        nope,
        not_ready,
        in_progress,
        paused,
        enemy_win,
        player_win,
        results,
    }

    public enum BattleStartResult
    {
        OK,
        NO_UNITS,
    }

    public static bool InProgress => instance.Exists() && instance.curBattleState.Value == BattleStates.in_progress;

    public static bool Placing => instance.Exists() && instance.curBattleState.Value == BattleStates.not_ready;

    public int alliedCount => MonsterSpawn.instance.Units.Count(unit => unit.tags.Contains(Sides.Player));

    /// <summary>How many heroes the player may field.</summary>
    public int MAX_UNITS =>
        (SimulationGameModel.teamSize >= 0 ? SimulationGameModel.teamSize : (int)ConfigLoader.GetMetaParamValue("battle_units"))
        + Model.GetExtraSlots(Sides.Player);

    private static SimulationGameModel Model => SimulationGameModel.instance;

    /// <summary>The store also holds purses and loot.</summary>
    private List<Itemo> HeroCards => inventory.items.FindAll(card => card.typo == Itemo.ItemType.monster);

    /// <summary>Replaces the cards by those of a team, and places the heroes that it has fielded.</summary>
    /// <param name="lvl">Its maps keep the heroes off obstacles and other units.</param>
    /// <param name="heroes">None leaves no cards.</param>
    /// <param name="overField">Lets the heroes stand as far as this column, beyond the rule set's border.</param>
    public void Fill(Levelo? lvl, UnoTeam? heroes, int overField = -1)
    {
        inventory.items.ForEach(card => card.pMonster.OrNull()?.Owner.Destroy());
        inventory.items.Clear();
        if (heroes is not null)
        {
            inventory.items.AddRange(Enumerable.Range(0, heroes.heroLevelPosition.Count).Select(index => CardOf(heroes, index)));
            inventory.RecreateItems();
            FieldHeroes(lvl, Math.Max(overField, Model.curMode.availbleBorderFieldToPlace));
        }

        team.Clear();
        foreach (var card in HeroCards)
        {
            card.inTeam = true;
            team.Add(card);
        }
    }

    /// <summary>Puts a card's unit on a cell. It shares the card's buffs, which is how it gets its artefacts.</summary>
    /// <param name="item">The card.</param>
    /// <param name="ans">Column and row.</param>
    /// <param name="g">Whom the drag event names.</param>
    /// <param name="doDrag">Announces the change, so that the bonuses are worked out anew.</param>
    /// <param name="useOriginalScale">Keeps the template's scale.</param>
    /// <param name="tg">The unit's side.</param>
    /// <param name="applyUpgrade">Applies the level's upgrade for that cell, if it has one.</param>
    public MonsterParams PlaceMonsterByItem(
        Itemo item, Vector2 ans, SceneObject? g = null, bool doDrag = true, bool useOriginalScale = false, string tg = Sides.Player,
        bool applyUpgrade = true)
    {
        var field = DungeonLegend.instance;
        if (field.FindMon(item.name) is not { } entry || item.pMonster is null)
            throw new InvalidDataException($"There is no unit \"{item.name}\".");

        var body = entry.TemplateFor(item.extra.level).Copy(field.monstersRoot);
        var unit = body.AttachCopy(item.pMonster);
        Sides.Join(unit, tg == Sides.Enemy ? Sides.Enemy : Sides.Player);
        if (!useOriginalScale)
            body.LocalScale = Vector3.One;
        if (Model.curMode.descaleCreate > 0)
            body.LocalScale /= Model.curMode.descaleCreate;
        field.DoExtra(unit, (int)ans.X, (int)ans.Y, overrideMapping: false, body, item.name[0], applyUpgrade);

        (unit.itemRef, item.rMonster, item.onBattlefield) = (item, unit, true);
        unit.upgradePars = ModelStatistics.instance.OrNull()?.GetMeUpgrades(item.name) ?? unit.upgradePars;
        if (doDrag)
            EventManager.UNIT_DRAGGED?.Invoke(new ArgPass { who = g });
        Model.AdditionalPreparations(body);
        return unit;
    }

    /// <summary>Stores and announces who stands where.</summary>
    public void TeamUpdated()
    {
        var update = new UnoTeam
        {
            heroLevelPosition = HeroCards.ConvertAll(card => card is { onBattlefield: true, rMonster: { } unit }
                ? (card.name, card.extra.level, unit.actPos, 1)
                : (card.name, card.extra.level, Vector2.Zero, 0)),
        };
        Model.ResaveTeam(update);
        EventManager.TEAM_UPDATE?.Invoke(new ArgPass { teamUpdate = update });
    }

    /// <summary>Cards are made anew from the team for every battle, so the store's changes need no saving.</summary>
    public void Save()
    {
    }

    protected override void OnCreate() => instance = this;

    private static Itemo CardOf(UnoTeam heroes, int index)
    {
        var (id, level, pos, onField) = heroes.heroLevelPosition[index];
        return new Itemo
        {
            typo = Itemo.ItemType.monster,
            name = id,
            index = index,
            onBattlefield = onField > 0,
            pos = pos,
            extra = new EnemyUpgrades
            {
                level = level,
                applySkill = [.. heroes.ArtefactSkills(index)
                .Select(name => UnoSkill.Named(name))]
            },
        };
    }

    private void FieldHeroes(Levelo? lvl, int lastColumn)
    {
        var tiles = lvl?.level ?? Model.CreateEmptyNxM(PositionSetter.instance.n, PositionSetter.instance.m);
        var units = lvl?.monsters ?? tiles;
        foreach (var card in inventory.items.FindAll(card => card.onBattlefield))
        {
            if (Model.ClaimCell(tiles, ref units, new Int2((int)card.pos.X, (int)card.pos.Y), lastColumn, PlacedHero) is { } cell)
                PlaceMonsterByItem(card, card.pos = cell, doDrag: false);
            else
                card.onBattlefield = false;
        }
    }
}
