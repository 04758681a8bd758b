/*
 * Takes the heroes on the board into a battle and brings the player back. The three ToBattle
 * methods differ in hero limit, perks, bonuses and where the enemy and background come from, but
 * share one path: MarchOut collects the team, shows the battle scene and saves the cells, then
 * EnterBattle prepares the simulation and announces the battle. For the APve and arena battles the
 * second half runs in a callback, once the opponent's data is there. BattleQuit is the way back,
 * and it also ends the hero selection.
 */
using BattleSystem.Simulation;
namespace CurrentGame;

public sealed partial class GameController
{
    private static IEnumerable<MergeItemView> BoardHeroes => ItemsOfType(GameData.MergeItemType.hero);

    /// <summary>
    /// The gate's BattleId must be the name of a simulation level, as First throws when none
    /// matches, and by then the battle scene is already showing.
    /// </summary>
    public void ToBattleLocation(GameData.Gate gateConfig)
    {
        var maxHeroes = KingdomStats.HeroLimit(Location.Id == GameData.LocationId.@base ? "battle_units_camp" : "battle_units");
        if (MarchOut(maxHeroes, extraPerks: [], [KingdomStats.BonusLevels()]) is not { } team)
            return;
        var background = SimulationGameModel.instance.levels.First(level => level.name == gateConfig.BattleId).backId;
        EnterBattle(gateConfig, team, maxHeroes, enemy: null, background, obstacles: null);
    }

    /// <summary>
    /// Both callbacks use the team that has already marched out and the location's own background;
    /// they differ only in whether an opponent was supplied.
    /// </summary>
    public void ToBattleAPve(GameData.Gate gateConfig)
    {
        var maxHeroes = KingdomStats.HeroLimit();
        if (MarchOut(maxHeroes, PvePerks("player"), [KingdomStats.BonusLevels()]) is not { } team)
            return;
        var background = Location.BattleBg;
        APveManager.instance.GetData(
            gateConfig.BattleId,
            (enemy, obstacles) => EnterBattle(gateConfig, team, maxHeroes, enemy, background, obstacles),
            obstacles => EnterBattle(gateConfig, team, maxHeroes, enemy: null, background, obstacles),
            background);
    }

    public void ToBattleArena(GameData.Gate gateConfig)
    {
        // Each crown on the board adds one hero, up to the cap. With battle_units_pvp at 5,
        // max_crowns_pvp at 2 and three crowns on the board, the limit is 5 + 2 = 7.
        var crowns = Math.Min(ItemsOfType(GameData.MergeItemType.artifact_crown).Count(), (int)ConfigLoader.GetMetaParamValue("max_crowns_pvp"));
        var maxHeroes = (int)ConfigLoader.GetMetaParamValue("battle_units_pvp") + crowns;
        if (MarchOut(maxHeroes, extraPerks: [], kingdomBonus: []) is not { } team)
            return;
        ArenaManager.instance.GetData(
            gateConfig.BattleId,
            (enemy, background, obstacles) => EnterBattle(gateConfig, team, maxHeroes, enemy, background, obstacles),
            (background, obstacles) => EnterBattle(gateConfig, team, maxHeroes, enemy: null, background, obstacles));
    }

    /// <summary>Returns to the board from a battle, or with the chosen heroes from the hero selection.</summary>
    public void BattleQuit() => Transition(TransitionId.FromBattle, () =>
    {
        // The board is brought back first, since both branches below work on Game.MergeField.
        ToMergeField();
        if (InHeroSelect)
        {
            InHeroSelect = false;
            Game.MergeField.HeroesMechanic.SpawnDungeonHeroes();
        }
        else
        {
            Game.MergeField.LocationMechanic.OnBattleExit();
        }
    });

    /// <summary>Keeps the saved cells in step with the placement on the battle screen.</summary>
    public void TeamUpdate(ArgPass obj) => Record.SetHeroPositions(TeamBuilder.ToRecords(obj.teamUpdate!));

    /// <summary>Swaps the board for the battle. The developers' battle scene has no board, and is left as it is.</summary>
    public static void ShowBattleScene(bool withDisplays = true)
    {
        if (!Game.GameController.Exists())
            return;

        Game.MergeUI.Owner.Active = false;
        Game.MergeFieldContainer.Active = false;
        // The displays are only ever switched on here: with withDisplays false they keep the state
        // they had.
        Game.CommonUI.Active |= withDisplays;
        Game.SimulationCamera.Active = true;
        Game.Simulation.Active = true;
        Game.SimulationUI.Active |= withDisplays;
    }

    /// <summary>
    /// The result is a lazy query over the live item list, so it is filtered again at each
    /// enumeration; MarchOut copies it to a list.
    /// </summary>
    private static IEnumerable<MergeItemView> ItemsOfType(GameData.MergeItemType type) =>
        Game.MergeField.items.Where(item => item.itemConfig.Type == type);

    /// <summary>
    /// Ids without a row, and rows without a PerkId, drop out silently; order and duplicates are
    /// kept.
    /// </summary>
    private static List<string> PerkSkills(IEnumerable<string> perkIds) =>
        [.. perkIds.Select(id => GameData.Perks.Find(id)?.PerkId).OfType<string>()];

    private static List<string> PvePerks(string side) => PerkSkills(ConfigLoader.GetAddPerksParamValue(Location.Id, side, AdminTypes.APve));

    /// <summary>Swaps the board for the battle scene and gives the team that goes in, its cells saved. Null without heroes.</summary>
    private static UnoTeam? MarchOut(int maxHeroes, List<string> extraPerks, List<List<int>> kingdomBonus)
    {
        // Checked before anything is changed, so a caller that gets null can simply return with
        // the board still showing.
        var heroes = BoardHeroes.ToList();
        if (heroes.Count == 0)
            return null;

        ShowBattleScene();
        // Extra perks come before the ones selected in the record. The bonus is attached after
        // Build, and the saved cells are taken from the finished team.
        var team = new TeamBuilder(Record, maxHeroes).Build(heroes, [.. extraPerks, .. PerkSkills(Record.SelectedPerks.Select(perk => perk.PerkId))]);
        team.heroKingdomBonus = kingdomBonus;
        Record.SetHeroPositions(TeamBuilder.ToRecords(team));
        return team;
    }

    /// <summary>
    /// Expects MarchOut to have run. The event is raised after the preparation, so its handlers
    /// meet a prepared battle.
    /// </summary>
    private static void EnterBattle(GameData.Gate gate, UnoTeam team, int maxHeroes, UnoTeam? enemy, int background, string? obstacles)
    {
        PrepareWithCards(gate.BattleId, team, maxHeroes, enemy, background, obstacles);
        EventManager.ENTER_BATTLE?.Invoke(new ArgPass { num = gate.Zone });

        // The covered frames that follow draw the units, whose rigs took their first drawing 90 to 180 ms to read.
        Sprite.ReadAhead(Game.Simulation.GetAllInChildren<SpriteRenderer>(includeInactive: true).Select(renderer => renderer.Sprite));
    }

    /// <summary>
    /// Also used by the hero selection, which needs the same setup but must not raise ENTER_BATTLE.
    /// </summary>
    private static void PrepareWithCards(string battle, UnoTeam team, int maxHeroes, UnoTeam? enemy, int background, string? obstacles) =>
        SimulationGameModel.instance.PrepareBattle(
            battle, team, useCards: true, perksMerge: 0, eraseHeroField: true, obstacles, enemy, maxHeroes, background, overField: -1);
}
