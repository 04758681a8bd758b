/*
 * Decides which heroes enter a new PvE run. When the camp's heroes fit within the limit,
 * HeroAutoSelect places them without asking; otherwise ToHeroSelect borrows the battle scene for
 * the choice. InHeroSelect then tells BattleQuit to spawn the chosen heroes instead of ending a
 * fight, while ExitHeroSelect abandons the run for the kingdom.
 */
using BattleSystem.Simulation;
namespace CurrentGame;

public sealed partial class GameController
{
    private static readonly string[] StartingHeroes =
        [GameData.MergeItemId.Berserker_0, GameData.MergeItemId.Warcryer_0, GameData.MergeItemId.Overlord_0];

    /// <summary>The battle scene shows the choice of heroes for a new PvE run, not a fight.</summary>
    public bool InHeroSelect { get; set; }

    /// <summary>There is nothing to choose while the whole camp fits into the team.</summary>
    public bool WillHeroAutoSelect() => CampHeroes() is not { } heroes || heroes.Count <= KingdomStats.HeroLimit();

    /// <summary>
    /// Starting heroes stand in only when the camp has no record (null); a camp without heroes
    /// gives an empty list, and so no positions. The limit applies to the starting heroes as well.
    /// </summary>
    public void HeroAutoSelect()
    {
        var heroes = CampHeroes() ?? HeroRows(StartingHeroes.Select(id => StartingRaceHelper.ChangeStartingItemId(id, true)));
        if (heroes.Count > KingdomStats.HeroLimit())
            return;

        List<HeroPositionModel> records = [];
        foreach (var hero in heroes)
        {
            // The test sees the records added so far, so each hero can be steered away from cells
            // that earlier ones took.
            var cell = TeamBuilder.DefaultCell(hero, drawn => records.Exists(record => record.position == drawn));
            records.Add(new HeroPositionModel { itemId = hero.Id, position = cell, onField = true });
        }

        // Positions are stored before the heroes are spawned.
        Record.SetHeroPositions(records);
        Game.MergeField.HeroesMechanic.SpawnDungeonHeroes();
    }

    public void ToHeroSelect()
    {
        if (CampHeroes() is not { Count: > 0 } heroes)
            return;

        ShowBattleScene();
        // The whole camp is offered, even beyond the limit, which is passed on separately below.
        // Each hero has an artefact list at the same index, here empty.
        var team = new UnoTeam
        {
            heroLevelPosition = heroes.ConvertAll(hero => (hero.HeroId, hero.Stars, Vector2.Zero, 0)),
            heroArtefacts = heroes.ConvertAll(_ => new List<string>()),
            heroPerks = [PvePerks("player")],
            heroKingdomBonus = [KingdomStats.BonusLevels()],
        };
        // The other side is a single one-star deer, with a zero for each kingdom bonus.
        var onlooker = new UnoTeam
        {
            heroLevelPosition = [("deer", 1, new Vector2(0, 7), 1)],
            heroArtefacts = [[]],
            heroPerks = [PvePerks("enemy")],
            heroKingdomBonus = [[.. new int[KingdomStats.BonusCount]]],
        };
        InHeroSelect = true;
        PrepareWithCards("camp", team, KingdomStats.HeroLimit(), onlooker, Location.BattleBg, obstacles: null);
    }

    public void ExitHeroSelect() => Transition(TransitionId.ToKingdom, () =>
    {
        // Runs before ToKingdom, while Location is still the run being left.
        if (Location.LocationType == GameData.LocationType.pve)
            Game.LocationController.ResetLocation(Location.Id);
        ToKingdom();
    });

    /// <summary>A scripted first battle, for a scene control to be bound to.</summary>
    public void ToBattleIntro()
    {
        ShowBattleScene(withDisplays: false);
        var team = new UnoTeam();
        team.AddUnit("Berserker", 0, Vector2.Zero);
        SimulationGameModel.instance.PrepareBattle(
            "dungeon1_battle0", team, useCards: false, perksMerge: 0, eraseHeroField: false, overObstacles: null, enemyTeam: null,
            allowedTeamCount: -1, bgOverride: -1, overField: -1);
    }

    /// <summary>The heroes kept in the camp, most stars first; null before the camp was first visited.</summary>
    private static List<GameData.Hero>? CampHeroes()
    {
        if (!Save.Locations.TryGetValue(GameData.LocationId.@base, out var camp))
            return null;
        // An id unknown to the tables yields a null type, which does not equal hero, so it is left
        // out.
        var ids = camp.Items.Select(item => item.id).Where(id => GameData.MergeItems.FindOrDefault(id)?.Type == GameData.MergeItemType.hero);
        // The sort is stable: heroes with equal stars keep their camp order.
        return [.. HeroRows(ids).OrderByDescending(hero => hero.Stars)];
    }

    private static List<GameData.Hero> HeroRows(IEnumerable<string> itemIds) => [.. itemIds.Select(GameData.Heroes.Find).OfType<GameData.Hero>()];
}
